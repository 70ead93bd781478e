using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>Follows a held pointer, and works out the speed with which it lets go.</summary>
internal sealed class PanDrag
{
    private const float Smoothing = 10;

    /// <summary>A pointer that has rested this many seconds puts the picture down and does not throw it.</summary>
    private const float RestTime = 0.08f;

    /// <summary>In units a second.</summary>
    public Vector2 Velocity;

    private Vector2 _pointer;
    private float _rested;

    /// <summary>False once the button is up, even if input was switched off and no release was delivered.</summary>
    public bool IsPressed
    {
        get => field && Input.MouseHeld;
        private set;
    }

    public void Begin(Vector2 pointer) => (IsPressed, Velocity, _pointer, _rested) = (true, default, pointer, 0);

    /// <param name="scale">Turns the pointer's travel into that of what it moves.</param>
    /// <returns>The travel since the last call.</returns>
    public Vector2 Follow(Vector2 pointer, float scale)
    {
        var travel = (pointer - _pointer) * scale;
        _rested = pointer == _pointer ? _rested + Time.RealDelta : 0;
        _pointer = pointer;
        Velocity = _rested >= RestTime
            ? default
            : Vector2.Lerp(Velocity, travel / Time.RealDelta, Maths.Clamp01(Time.RealDelta * Smoothing));
        return travel;
    }

    public void End() => IsPressed = false;
}
