using System;

namespace Quillmar.Engine;

/// <summary>What a <see cref="Routine"/> yields to say when its next step is due.</summary>
public readonly struct Wait
{
    private readonly Kind _kind;
    private readonly float _seconds;
    private readonly Func<bool>? _condition;

    private Wait(Kind kind, float seconds = 0, Func<bool>? condition = null) =>
        (_kind, _seconds, _condition) = (kind, seconds, condition);

    private enum Kind
    {
        NextFrame,
        EndOfFrame,
        Scaled,
        Real,
    }

    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn; if that is now, after the next.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal bool IsEndOfFrame => _kind == Kind.EndOfFrame;

    public static Wait Seconds(float seconds) => new(Kind.Scaled, seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.Real, seconds);

    /// <summary>The condition is first tested in the next frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.NextFrame, condition: condition);

    /// <summary>The time that this wait is measured in, as of now.</summary>
    internal double Now => _kind == Kind.Real ? Time.RealElapsed : Time.Elapsed;

    internal bool IsOver(double since) => Now - since >= _seconds && (_condition?.Invoke() ?? true);
}
