using System;
using System.Globalization;
using System.Numerics;
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Headless hands that also write down what they do as xdotool's moves in a window of the same size, with the game
/// time between them, so that the real game can be played the same way on the same saves.
/// </summary>
internal sealed class RecordingHands(HeadlessGame game, Hands previous) : Hands(game)
{
    /// <summary>
    /// The real game may draw a frame in a tenth of a second: a move, a press and a release that come faster can fall
    /// in one frame, where the press lands before the pointer is seen to have come.
    /// </summary>
    private const double ShortestGap = 0.1;

    private const string Settle = "sleep 0.1";

    private readonly StringBuilder _moves = new();
    private double _last = Time.RealElapsed;

    /// <summary>The hands that were there before, and come back when the recording ends.</summary>
    public Hands Previous => previous;

    /// <summary>How long the game has run since the last move.</summary>
    public double SinceLastMove => Time.RealElapsed - _last;

    /// <summary>With %w for the window.</summary>
    public string Moves => _moves.ToString().TrimEnd();

    public override void Tap(Vector2 point)
    {
        Note($"{MoveTo(point)} {Settle} mousedown 1 mouseup 1");
        base.Tap(point);
    }

    protected override void Press(Vector2 point)
    {
        Note($"{MoveTo(point)} {Settle} mousedown 1");
        base.Press(point);
    }

    protected override void Move(Vector2 point)
    {
        Note(MoveTo(point));
        base.Move(point);
    }

    protected override void Release(Vector2 point)
    {
        Note($"{MoveTo(point)} mouseup 1");
        base.Release(point);
    }

    private void Note(string move)
    {
        var gap = Math.Max(Time.RealElapsed - _last, ShortestGap);
        _last = Time.RealElapsed;
        _moves.Append(CultureInfo.InvariantCulture, $"sleep {gap:0.00} ");
        _moves.Append(move).Append(' ');
    }

    private static string MoveTo(Vector2 point) =>
        $"mousemove --window %w {(int)point.X} {(int)(Screen.Size.Y - point.Y)}";
}
