namespace Quillmar.Engine;

/// <summary>Changes the colour of a sprite renderer, alpha included.</summary>
public sealed class SpriteColorEffect : MotionEffect<SpriteRenderer, Color>
{
    protected override Color Read(SpriteRenderer target) => target.Color;

    protected override void Write(SpriteRenderer target, Color value) => target.Color = value;
}
