using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The size and place of a text's emoji, in ems.</summary>
[Authored]
public sealed class EmojisData
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector3 Offset { get; set; }
}
