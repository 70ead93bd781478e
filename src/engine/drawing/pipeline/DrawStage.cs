namespace Quillmar.Engine;

/// <summary>The order of a camera's pass: masks come before everything that they act on.</summary>
internal enum DrawStage
{
    SpriteMasks,
    DepthMasks,
    Visible,
}
