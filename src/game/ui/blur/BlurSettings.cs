using Quillmar.Engine;

namespace Vesk.UI;

[Authored]
public sealed class BlurSettings
{
    /// <summary>At full strength, in the units of <see cref="ScreenBlur.Amount"/>.</summary>
    public float HorizontalBlur { get; }

    /// <inheritdoc cref="HorizontalBlur"/>
    public float VerticalBlur { get; }

    /// <summary>The strength, from 0 to 1.</summary>
    public float Value { get; internal set; } = 1;

    /// <inheritdoc cref="ScreenBlur.Iterations"/>
    public int BlurIterations { get; } = 1;

    public LayerMask TargetLayers { get; } = LayerMask.Everything;
}
