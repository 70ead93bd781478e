using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

public sealed partial class SimpleMaskView
{
    /// <summary>One hole. Its size is the radius times a scale that starts wide open and then pulses.</summary>
    public sealed class SelectAreaParams(
        Vector3 position, float radius, float startScale = 7, float minScale = 1, float maxScale = 1.2f)
    {
        /// <summary>The scale of the hole's sprite.</summary>
        public float Radius { get; } = radius;

        /// <summary>In the world.</summary>
        public Vector2 Position { get; } = position.XY();

        public float MinScale { get; } = minScale;

        public float MaxScale { get; } = maxScale;

        public float StartScale { get; } = startScale;
    }
}
