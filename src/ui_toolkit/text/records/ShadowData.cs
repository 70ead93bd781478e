using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

[Authored]
public sealed class ShadowData
{
    public Color Color { get; set; } = Color.Black;

    public Vector2 Offset { get; set; } = new(0.04f, -0.04f);
}
