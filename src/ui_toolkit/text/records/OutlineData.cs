using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>An outline, made of eight copies of the text around it.</summary>
[Authored]
public sealed class OutlineData
{
    public Color Color { get; set; } = Color.Black;

    /// <summary>How far out the copies lie.</summary>
    public float Offset { get; set; } = 0.025f;

    /// <summary>Moves all copies. Its z puts them behind the text.</summary>
    public Vector3 Position { get; set; } = new(0, 0, 0.02f);
}
