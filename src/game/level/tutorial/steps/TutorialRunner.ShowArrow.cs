/*
 * Shows the tutorial arrow. Position, rotation and layer are fixed when the step is built and
 * handed on unchanged when it runs.
 */
using System.Numerics;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <param name="rotation">In degrees, anticlockwise as the player sees it.</param>
    protected sealed class ShowArrow(Vector2 position, float rotation, int layer = 8) : InstantStep
    {
        private readonly Vector2 _position = position;
        private readonly float _rotation = rotation;
        private readonly int _layer = layer;

        protected override void Act() => TutorialArrow.Show(_position, _rotation, _layer);
    }
}
