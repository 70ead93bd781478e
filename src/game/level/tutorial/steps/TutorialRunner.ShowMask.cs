using System;
using System.Numerics;
using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Darkens the view but for a hole over the object, and completes once the hole starts to close in.</summary>
    protected sealed class ShowMask(Func<Transform?> getTransformFunc, int layer, float radius = 5, Vector2 offset = default)
        : AwaitedStep
    {
        private readonly Func<Transform?> _getTransformFunc = getTransformFunc;
        private readonly int _layer = layer;
        private readonly float _radius = radius;
        private readonly Vector2 _offset = offset;

        protected override async GameTask Act()
        {
            var target = Required(_getTransformFunc(), "transform").Position;
            var area = new SimpleMaskView.SelectAreaParams(
                target + new Vector3(_offset, 0), _radius, startScale: 7, minScale: 1, maxScale: 1.2f);
            await SimpleMaskView.Show(area, _layer);
        }
    }
}
