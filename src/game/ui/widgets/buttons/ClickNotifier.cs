using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>Tells where a press ended, if it was a tap and not a drag.</summary>
public sealed class ClickNotifier : Component, IHoldable
{
    /// <summary>In world units: a press that ends this far from its start is a drag.</summary>
    [Authored] private readonly float _maxMagnitude = 0.5f;

    private Vector2 _downPos;

    /// <summary>With the world point of the release.</summary>
    public event Action<Vector2>? Clicked;

    public void OnDown(InputPoint point) => _downPos = point.WorldPosition.XY();

    public void OnHold(InputPoint point)
    {
    }

    public void OnRelease(InputPoint point)
    {
        var position = point.WorldPosition.XY();
        if (Vector2.Distance(_downPos, position) < _maxMagnitude)
            Clicked?.Invoke(position);
    }
}
