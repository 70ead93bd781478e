using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>Sweeps light across a renderer that is drawn with <see cref="Shader.HighlightBand"/>.</summary>
public sealed class InteractiveObjectHighlight : Component
{
    [Authored] private Renderer _renderer = null!;
    [Authored] private float _highlightDuration;
    [Authored] private Curve _fadeAnimCurve = null!;
    [Authored] private Curve _scrollAnimCurve = Curve.Linear;
    [Authored] private float _maxHighlightAlpha;
    [Authored] private float _scrollMaxValue;
    [Authored] private float _shineInterval = 1;

    /// <summary>The renderer's own copy, made at the first shine.</summary>
    private Material? _material;

    /// <summary>Shines again and again, until the tween is killed.</summary>
    public Tween PlayShine()
    {
        _material ??= _renderer.Material;
        return new Sequence()
            .AppendCallback(ResetShine)
            .Append(Tween.Value(0, 1, _highlightDuration, t => SetBand(
                _fadeAnimCurve.Evaluate(t) * _maxHighlightAlpha, _scrollAnimCurve.Evaluate(t) * _scrollMaxValue)))
            .AppendInterval(_shineInterval)
            .SetLoops(Tween.Endless)
            .OnKill(ResetShine)
            .SetTarget(SceneObject);
    }

    /// <summary>Puts the light out, and the band's origin where the object is now.</summary>
    public void ResetShine()
    {
        if (_material is null || !_renderer.IsAlive())
            return;
        SetBand(0, 0);
        var origin = -Transform.Position.XY() * _material.GetFloat(MaterialProperty.HighlightWidth);
        _material.SetVector(MaterialProperty.HighlightStartPosition, new Vector4(origin, 0, 0));
    }

    private void SetBand(float strength, float offset)
    {
        if (_material is null)
            return;

        _material.SetFloat(MaterialProperty.HighlightStrength, strength);
        _material.SetFloat(MaterialProperty.HighlightOffset, offset);
    }
}
