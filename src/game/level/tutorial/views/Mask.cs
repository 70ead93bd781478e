using System.Collections.Generic;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Tutorial.Views;

/// <summary>Holes in the overlay over what the player should look at. They close in on it, then pulse.</summary>
public sealed class Mask : Component
{
    /// <summary>Copied for each hole.</summary>
    [Authored] private readonly SpriteMask _spriteMask = null!;

    /// <summary>Of one half of a pulse.</summary>
    [Authored] private readonly float _loopDuration = 0.6f;

    private readonly List<Transform> _containers = [];

    /// <param name="param">Null changes nothing.</param>
    /// <returns>Ends when the holes have closed in.</returns>
    public GameTask ShowAsync(Param? param, float duration)
    {
        if (param is null)
            return GameTask.Completed;

        SceneObject.SetLayer(param.Layer);
        var sequence = new Sequence().SetTarget(this);
        foreach (var area in param.Areas)
            sequence.Join(AddArea(area, duration, param.Layer));
        return sequence.ToTask();
    }

    /// <summary>The holes stay as they are while the rest fades, and go at its end.</summary>
    public async GameTask HideAsync(float duration)
    {
        await GameTask.Delay(duration);
        Tween.KillAll(this);
        foreach (var container in _containers)
            container.SceneObject.Destroy();
        _containers.Clear();
    }

    private Tween<Vector3> AddArea(SimpleMaskView.SelectAreaParams area, float showDuration, int layer)
    {
        var container = new SceneObject("MaskContainer", Transform).Transform;
        container.SetLocalScaleXY(area.StartScale).SetLocalPosition(area.Position);
        var hole = SceneObject.Instantiate(_spriteMask, container);
        hole.Transform.SetLocalScaleXY(area.Radius).LocalPosition = default;
        hole.SceneObject.SetActive(true);
        container.SceneObject.SetLayer(layer);
        _containers.Add(container);

        return container.TweenScaleXY(area.MinScale, showDuration).SetEase(Ease.OutSine).SetTarget(this)
            .OnComplete(() => container.TweenScaleXY(area.MaxScale, _loopDuration)
                .SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo).SetTarget(this));
    }

    public sealed class Param
    {
        public Param(int layer = 8, params SimpleMaskView.SelectAreaParams[] areas)
        {
            Layer = layer;
            Areas = areas;
        }

        public int Layer { get; }

        public SimpleMaskView.SelectAreaParams[] Areas { get; }
    }
}
