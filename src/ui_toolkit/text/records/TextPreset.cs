using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A look that a preset tag can name.</summary>
[Authored]
public sealed class TextPreset : IAfterLoad
{
    public string Name { get; set; } = "Text preset";

    /// <summary>Relative to the text's font scale.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Whether <see cref="GradientData"/> takes the place of <see cref="Color"/>.</summary>
    public bool IsGradient { get; set; }

    public GradientData? GradientData { get; set; }

    public Color Color { get; set; }

    public bool IsShadow { get; set; }

    public ShadowData? Shadow { get; set; }

    public bool IsOutline { get; set; }

    public OutlineData? Outline { get; set; }

    void IAfterLoad.OnAfterLoad()
    {
        if ((IsGradient && GradientData is null) || (IsShadow && Shadow is null) || (IsOutline && Outline is null))
            throw new InvalidOperationException($"The preset '{Name}' turns on a gradient or an effect that it lacks.");
    }
}
