using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

/// <summary>The points icon over the bar, which bounces and sparkles as each flying point lands on it.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Small animations shared by the task views and the trophy road.")]
public class TasksIconCollectAnimation : Component
{
    [Authored] private readonly ParticleSystem? _dailyCollectVfx;
    [Authored] private readonly ParticleSystem? _weeklyCollectVfx;
    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);
    [Authored] private readonly float _scaleDuration = 0.3f;

    private ParticleSystem? _collectVfx;
    private Tween? _collectTween;

    /// <summary>Any schedule other than these two keeps the sparkles it had.</summary>
    public void SetupVfx(TaskScheduleType scheduleType) => _collectVfx = scheduleType switch
    {
        TaskScheduleType.Weekly => _weeklyCollectVfx,
        TaskScheduleType.Daily => _dailyCollectVfx,
        _ => _collectVfx,
    };

    public void PlayIconCollectAnim()
    {
        _collectVfx?.Play();
        _collectTween?.Kill();
        _collectTween = Tween.Value(0, 1, _scaleDuration, x => Transform.LocalScale = new Vector3(_scaleCurve.Evaluate(x)))
            .SetupLink(SceneObject);
    }
}
