namespace Quillmar.Engine;

/// <summary>
/// An invisible sprite that shapes every renderer of the same camera that has a <see cref="MaskInteraction"/>.
/// Its alpha is the mask's strength, so a soft sprite cuts a soft hole.
/// </summary>
public sealed class SpriteMask : SpriteRenderer;
