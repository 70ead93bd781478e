using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;

namespace Vesk.Tests.Scenarios;

/// <summary>Real events in a real window. The game's clock stands still while one is on its way.</summary>
internal sealed class WindowHands : Hands
{
    /// <summary>Long, since every frame is drawn in software.</summary>
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(0.1);

    private readonly GameWindow _window = Application.GetFacility<GameWindow>();
    private readonly Player _player;

    public WindowHands(HeadlessGame game, Desk desk)
        : base(game)
    {
        _player = new Player(desk, desk.FindWindow(), new WindowLoop(_window), game);
        _player.Until(() => _player.HasFocus);
    }

    public override void TurnWheel(Vector2 point, int notches)
    {
        Move(point);
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Send($"click {(notches > 0 ? 4 : 5)}", () => Input.Wheel.Y != 0);
            Step();
        }
    }

    /// <summary>The events of a press and a release may come apart in time; they come in one frame only by luck.</summary>
    public override void Tap(Vector2 point) => Click(point);

    /// <summary>Kept within the virtual display, so that the window manager has no reason to refuse it.</summary>
    public override void Resize(int width, int height)
    {
        var size = new Vector2(Math.Min(width, 1600), Math.Min(height, 1000));
        _player.Do($"windowsize %w {size.X} {size.Y}");
        _player.Until(() => Screen.Size == size);
    }

    /// <summary>Once the window manager has restored the window, xdotool's moves within it miss their mark.</summary>
    public override bool CanMinimize => false;

    public override void Press(Key key) => Send($"key {key}", () => Input.WasPressed(key));

    public override void CloseWindow()
    {
        _player.AskToClose();
        _player.Loop.Run();
    }

    public override void Dispose()
    {
        _player.Loop.Dispose();
        _window.Dispose();
        base.Dispose();
    }

    protected override void Step()
    {
        Game.Clock.Advance(FrameLength);
        _player.Loop.RunFrame();
    }

    protected override void Press(Vector2 point) => Send($"{MoveTo(point)} mousedown 1", () => Input.MouseHeld);

    protected override void Move(Vector2 point)
    {
        Send(MoveTo(point), () => Vector2.Distance(Input.MousePosition, point) < 2);
        Step();
    }

    protected override void Release(Vector2 point) => Send("mouseup 1", () => !Input.MouseHeld);

    private static string MoveTo(Vector2 point) =>
        $"mousemove --window %w {(int)point.X} {(int)(Screen.Size.Y - point.Y)}";

    private void Send(string commands, Func<bool> hasArrived)
    {
        _player.Do(commands);
        _player.Until(hasArrived, commands);
    }
}
