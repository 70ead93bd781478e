/*
 * Margins around a rectangle; scaling multiplies top and bottom by Y, left and right by X.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

[Authored]
public readonly record struct Indents(float Top, float Right, float Bottom, float Left)
{
    public static Indents operator *(Indents indents, Vector2 scale) =>
        new(indents.Top * scale.Y, indents.Right * scale.X, indents.Bottom * scale.Y, indents.Left * scale.X);
}
