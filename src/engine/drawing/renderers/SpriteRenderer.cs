using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Draws a sprite at its natural size, with its pivot on the object's origin.</summary>
public class SpriteRenderer : Renderer
{
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors about the pivot.</summary>
    [Authored]
    public bool FlipX { get; set; }

    /// <inheritdoc cref="FlipX"/>
    [Authored]
    public bool FlipY { get; set; }

    public override Bounds LocalBounds => Sprite is null ? default
        : FlipX || FlipY ? Sprite.Bounds with { Center = Sprite.Bounds.Center * Flip }
        : Sprite.Bounds;

    private Vector3 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;

        if (FlipX || FlipY)
            list.AddSprite(Sprite, Matrix4x4.CreateScale(Flip) * Transform.LocalToWorld, Color);
        else
            list.AddSprite(Sprite, Transform.LocalToWorld, Color);
    }
}
