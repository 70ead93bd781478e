using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Euler angles in degrees. In content, one number is a turn about z.</summary>
public record struct Angles(Vector3 Degrees) : IShortForm
{
    public static implicit operator Vector3(Angles angles) => angles.Degrees;

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        Degrees = node.IsScalar ? Vector3.UnitZ * reader.Read<float>(node) : reader.Read<Vector3>(node);
        return true;
    }
}
