using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using Quillmar.Engine;
using Quillmar.Testing;

namespace Vesk.Tests.Scenarios;

/// <summary>A mouse and a keyboard, on the game's own side. Without a window they feed the engine directly.</summary>
internal class Hands(HeadlessGame game) : IDisposable
{
    private const float PatienceSeconds = 30;
    private const int DragSteps = 4;

    /// <summary>Every run of the game has its own.</summary>
    public static Hands Current { get; set; } = null!;

    protected HeadlessGame Game => game;

    public void Wait(float seconds)
    {
        for (var end = Time.RealElapsed + seconds; Time.RealElapsed < end;)
            Step();
    }

    public void NextFrame() => Step();

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Time.RealElapsed + PatienceSeconds; !condition(); Step())
        {
            if (Time.RealElapsed > end)
                throw new TimeoutException($"Waited in vain for {what}; top: {Eyes.TopWindow} still: {Eyes.IsStill}.\n{string.Join('\n', game.TakeErrors())}");
        }
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Rests before it lets go, so that nothing glides on.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var i = 1; i <= DragSteps; i++)
            Move(Vector2.Lerp(from, to, (float)i / DragSteps));
        Wait(0.2f);
        Release(to);
    }

    public virtual void TurnWheel(Vector2 point, int notches) => game.TurnWheel(point, notches);

    /// <summary>Holds the button down until <see cref="LetGo"/>, however many frames pass meanwhile.</summary>
    public void PressAt(Vector2 point) => Press(point);

    public void Hover(Vector2 point) => Move(point);

    public void LetGo(Vector2 point) => Release(point);

    /// <summary>Presses and releases within one frame.</summary>
    public virtual void Tap(Vector2 point)
    {
        InputFeed.PointerDown(point);
        InputFeed.PointerUp(point);
        Step();
    }

    public virtual void Resize(int width, int height) => game.Resize(width, height);

    public virtual bool CanMinimize => true;

    public void Minimize() => game.Minimize();

    public void Restore() => game.Restore();

    /// <summary>While minimised: the clock goes on, but no frame runs.</summary>
    public void StayAway(float seconds) => game.Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Another window takes the focus and gives it back, which only cancels the press.</summary>
    public virtual void LookAway()
    {
        InputFeed.CancelPress();
        Step();
    }

    public virtual void Press(Key key) => game.Press(key);

    public virtual void CloseWindow() => GameLoop.Quit();

    public virtual void Dispose()
    {
    }

    protected virtual void Step() => game.Step();

    protected virtual void Press(Vector2 point)
    {
        InputFeed.PointerDown(point);
        Step();
    }

    protected virtual void Move(Vector2 point)
    {
        InputFeed.PointerMove(point);
        Step();
    }

    protected virtual void Release(Vector2 point)
    {
        InputFeed.PointerUp(point);
        Step();
    }
}
