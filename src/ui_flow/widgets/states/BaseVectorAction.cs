using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Changes a position or a scale.</summary>
public abstract class BaseVectorAction : BaseAnimateAction<Transform, Vector3, BaseVectorAction.Coordinates>
{
    protected sealed override Vector3 ToValue(Coordinates authored) => authored.XY.WithZ(authored.Z ?? Value.Z);

    protected sealed override Tween<Vector3> PrepareTween(Vector3 end) =>
        Tween.To(() => Value, vector => Value = vector, end, Duration).SetTarget(Target);

    /// <summary>Written as two numbers, it leaves z alone, and with it the order of drawing.</summary>
    public record struct Coordinates(Vector2 XY, float? Z) : IShortForm
    {
        bool IShortForm.TryRead(ContentNode node, ContentReader reader)
        {
            var vector = reader.Read<Vector3>(node);
            (XY, Z) = (vector.XY(), node is { IsList: true, Items.Count: 2 } ? null : vector.Z);
            return true;
        }
    }
}
