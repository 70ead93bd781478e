using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A number drawn evenly from between two. Content writes <c>[1, 2]</c>, or one number for no choice.</summary>
internal record struct FloatRange(float From, float To) : IShortForm
{
    public readonly float Max => MathF.Max(From, To);

    public static implicit operator FloatRange(float value) => new(value, value);

    public readonly float At(float share) => float.Lerp(From, To, share);

    public readonly float Draw(Random random) => At(random.NextSingle());

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        var ends = reader.Read<Vector2>(node);
        (From, To) = (ends.X, ends.Y);
        return true;
    }
}
