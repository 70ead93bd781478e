/*
 * Sets up the main scene in a headless 1600 by 900 game and gives the window tests a common way to
 * open, click and close windows. Run is the way in: it creates the game, and the private
 * constructor loads the scene before it registers a template for each plain window. Template
 * writes a window's YAML with one button, placed by layer, and the button properties repeat those
 * places for Click. Settle and Escape step the game until the transitions are over.
 */
using System;
using System.Numerics;
using System.Threading;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Quillmar.UI.Flow.Tests;
using Vesk.UI;

namespace Vesk.Tests.Windows;

/// <summary>The shipped main scene in a wide window, with plain windows to open in it.</summary>
internal sealed class Desk
{
    private Desk(HeadlessGame game)
    {
        Game = game;
        Scenes.Load("Main");
        PageManager.RegisterWindow(Template<HomePage>());
        PageManager.RegisterWindow(Template<PlainPage>());
        PopupManager.RegisterWindow(Template<PlainPopup>("{container: Panel}"));
        MessageManager.RegisterWindow(Template<PlainMessage>("{container: Panel}"));
    }

    /// <summary>
    /// These three positions must agree with Template, where 5 * (layer - Page) gives 0, 5 and 10
    /// for layers 8, 9 and 10. With colliders of size 4 the buttons do not overlap, so a click aims
    /// at one window.
    /// </summary>
    public static Vector2 PageButton => new(0, 0);

    public static Vector2 PopupButton => new(0, 5);

    public static Vector2 MessageButton => new(0, 10);

    public HeadlessGame Game { get; }

    public static void Run(Action<Desk> test) =>
        Headless.Run(new GameOptions { ScreenWidth = 1600, ScreenHeight = 900 }, game => test(new Desk(game)));

    /// <summary>Adds a window's template, with one button.</summary>
    public static WindowAssetReference Template<T>(string fields = "", string more = "")
    {
        var layer = LayerManager.GetLayer<T>();
        // The path comes from the type's name, so a test can register "desk/RemotePage" first and
        // add its content later.
        TestContent.Add($"desk/{typeof(T).Name}.yaml", $$"""
            layer: {{layer}}
            {{typeof(T).Name}}: {{fields}}
            {{more}}
            children:
              Panel:
                children:
                  Button: {position: [0, {{5 * (layer - LayerManager.Page)}}], BaseButton: , BoxCollider2D: {size: 4} }
            """);
        return new WindowAssetReference($"desk/{typeof(T).Name}");
    }

    public static BaseButton ButtonOf(View? window) => window!.GetComponentInChildren<BaseButton>()!;

    public static WindowsHolder Holder(int layer) =>
        Scenes.FindComponents<WindowsHolder>().Find(holder => holder.Layer == layer)!;

    /// <summary>
    /// The page camera serves for buttons on the other window layers too, because the scene's
    /// cameras share one view rectangle.
    /// </summary>
    public static Vector2 ToScreen(Vector2 world) =>
        CameraManager.GetCamera(LayerManager.Page)!.WorldToScreenPoint(world.WithZ(0)).XY();

    /// <summary>Steps until no family is in transition.</summary>
    public void Settle() => Game.StepUntil(
        () => !PageManager.IsInTransition && !PopupManager.IsInTransition && !MessageManager.IsInTransition);

    public void Click(Vector2 world) => Game.Click(ToScreen(world));

    /// <summary>Presses the key, and lets what follows come to an end.</summary>
    public void Escape()
    {
        Game.Press(Key.Escape);
        Settle();
    }
}

/// <summary>
/// As the main page it stays open when Escape is pressed, unlike PlainPage.
/// </summary>
internal sealed class HomePage : Vesk.UI.Page, IMainPage;

internal sealed class PlainPage : Vesk.UI.Page
{
    /// <summary>
    /// Read it only once the page has been shown; the source is taken to be non-null.
    /// </summary>
    public CancellationToken ShowToken => ShowCancellationTokenSource!.Token;

    /// <summary>
    /// Returns the journal's task, so a test that holds "created" also holds up the page's
    /// creation.
    /// </summary>
    public override GameTask OnCreate() => Journal.Note("created");
}

internal sealed class PlainPopup : Vesk.UI.Popup
{
    public void CloseItself() => Close();
}

internal sealed class PlainMessage : Message, IDataReceiver<string>
{
    public string Text { get; private set; } = "";

    public void SetData(string data) => Text = data;

    public void CloseItself() => Close();
}
