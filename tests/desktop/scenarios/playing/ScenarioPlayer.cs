using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Acts only as a player can, and outlives the game. Each lambda here runs inside the game of the moment, on copies
/// of what it captures, so none may capture the player itself.
/// </summary>
internal sealed partial class ScenarioPlayer : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly Desk? _desk;
    private readonly string? _pictures;
    private readonly ContentEdit[] _content;
    private GameOptions _options;
    private IsolatedGame _game;
    private int _picturesTaken;

    /// <param name="content">Changes to the shipped content in every run of the game.</param>
    public ScenarioPlayer(int width, int height, Desk? desk, string? pictures, params ContentEdit[] content)
        : this(width, height, culture: "", desk, pictures, content)
    {
    }

    /// <param name="culture">The system's culture, from which a fresh install takes its language.</param>
    /// <param name="content">Changes to the shipped content in every run of the game.</param>
    public ScenarioPlayer(int width, int height, string culture, Desk? desk, string? pictures, params ContentEdit[] content)
    {
        (_desk, _pictures, _content) = (desk, pictures, content);
        _options = new GameOptions
        {
            DataDirectory = _data.Path,
            ScreenWidth = width,
            ScreenHeight = height,
            Culture = culture,
            FirstScene = "Splash",
            Facilities = desk is null ? null : () => Player.OpenWindow(width, height),
        };
        _game = Launch(_options, desk, content);
    }

    /// <summary>The class of the topmost window.</summary>
    public string TopWindow => Read(() => Eyes.TopWindow);

    private static Hands Hands => Hands.Current;

    /// <summary>Looks into the game. The answer must be of a standard-library type.</summary>
    public T Read<T>(Func<T> question) => _game.Ask(_ => question());

    public int AmountOf(ResourceType resource) => Read(() => Service.Data.Resources.GetAmount(resource));

    public void Wait(float seconds) => Do(_game, () => Hands.Wait(seconds));

    public void WaitUntil(Func<bool> condition) => Do(_game, () => Hands.Until(condition));

    /// <summary>Until it is on top and has come to rest.</summary>
    public void WaitFor<TWindow>() => WaitFor(_game, typeof(TWindow).Name);

    /// <summary>Waits until a control whose path ends so can be reached, and clicks it.</summary>
    public void Click(string path) => Do(_game, () => ClickWhenReachable<BoxCollider2D>(
        area => area.Transform.Path.EndsWith($"/{path}", StringComparison.Ordinal), path));

    public void Press(Key key) => Do(_game, () => Hands.Press(key));

    /// <summary>From the middle of the window, by shares of its size.</summary>
    public void Drag(float right, float up) =>
        Do(_game, () => Hands.Drag(Screen.Size / 2, Screen.Size * new Vector2(0.5f + right, 0.5f + up)));

    public void TurnWheel(int notches) => Do(_game, () => Hands.TurnWheel(Screen.Size / 2, notches));

    /// <summary>Does nothing without a window.</summary>
    public void Screenshot(string name)
    {
        if (_pictures is not null)
            Capture(_game, Path.Combine(_pictures, $"{++_picturesTaken:00}-{name}.png"));
    }

    public void QuitAndRestart()
    {
        Do(_game, () => Hands.CloseWindow());
        KillAndRestart();
    }

    /// <summary>The game gets no notice, and starts again a minute later with other luck.</summary>
    public void KillAndRestart() => KillAndRestart(meanwhile: _ => { });

    public void Dispose()
    {
        Kill();
        _data.Dispose();
    }

    private static IsolatedGame Launch(GameOptions options, Desk? desk, ContentEdit[] content)
    {
        var game = new IsolatedGame(options, typeof(ScenarioPlayer).Assembly);
        game.Run(inside =>
        {
            foreach (var edit in content)
                edit.Apply();
            Hands.Current = desk is null ? new Hands(inside) : new WindowHands(inside, desk);
        });
        return game;
    }

    private static void Do(IsolatedGame game, Action action) => game.Run(_ => action());

    private static void WaitFor(IsolatedGame game, string window) =>
        Do(game, () => Hands.Until(() => Eyes.TopWindow == window && Eyes.IsStill, window));

    private static void Capture(IsolatedGame game, string file) =>
        Do(game, () => Application.GetFacility<GlGraphics>().Capture().SavePng(file));

    private static void ClickWhenReachable<T>(Func<T, bool> isWanted, string what)
        where T : Component
    {
        Vector2? point = null;
        Tutor.Until(() => Eyes.IsStill && (point = Find()) is not null, what);
        Hands.Click(point!.Value);

        Vector2? Find() => Scenes.FindComponents<T>().Where(isWanted).Select(Eyes.FindClickPoint)
            .FirstOrDefault(found => found is not null);
    }

    private void Kill()
    {
        using (_game)
            Do(_game, () => Hands.Dispose());
    }
}
