using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.Tutorial.Views;

/// <summary>The overlay's hand: it points, pinches or strokes from one point to another.</summary>
public sealed partial class Hand : Component
{
    public const float ScrollStartDuration = 0.667f;
    public const float ScrollEndDuration = 0.6f;

    /// <summary>How far the glove hangs below its fingertip, about.</summary>
    private const float GloveLength = 5;

    [Authored] private readonly Transform _handTransform = null!;
    [Authored] private readonly Skeleton _animation = null!;
    [Authored] private readonly string _pointAnimationName = "";
    [Authored] private readonly string _pinchAnimationName = "";
    [Authored] private readonly string _scrollStartAnimationName = "";
    [Authored] private readonly string _scrollEndScoreAnimationName = "";

    /// <param name="param">Null hides the hand.</param>
    /// <returns>Ends when the hand has faded in; the gesture goes on.</returns>
    public GameTask ShowAsync(Param? param, float duration)
    {
        if (param is null)
            return Conceal();

        SceneObject.SetLayer(param.Layer);
        if (param.PointParam is { } point)
            DoPoint(point);
        else if (param.PinchParam is { } pinch)
            DoPinch(pinch);
        else if (param.ScrollParam is { } scroll)
            DoScroll(scroll);
        else
        {
            Log.Error("No params provided for hand animation");
            return Conceal();
        }

        _animation.SetAlpha(0);
        _handTransform.SceneObject.SetActive(true);
        return _animation.TweenFade(1, duration).ToTask();
    }

    /// <summary>The gesture goes on, unseen.</summary>
    public GameTask HideAsync(float duration) => _animation.TweenFade(0, duration).ToTask();

    private void DoPoint(PointParam pointParam)
    {
        Stop();
        _handTransform.SetLocalPosition(pointParam.Point);
        if (IsNearFootOfView(_handTransform.Position.Y))
            _handTransform.LocalEulerAngles = new Vector3(0, 0, 180);
        _animation.Play(_pointAnimationName, loop: true);
    }

    private void DoPinch(PinchParam pinchParam)
    {
        Stop();
        _handTransform.SetLocalPosition(pinchParam.Point);
        _animation.Play(_pinchAnimationName, loop: true);
    }

    /// <summary>Repeats without end, each time from the start.</summary>
    private void DoScroll(ScrollParam scrollParam)
    {
        Stop();
        _handTransform.SetLocalPosition(scrollParam.From);
        var end = new Vector3(scrollParam.To, _handTransform.LocalPosition.Z);
        new Sequence()
            .AppendCallback(() => _animation.Play(_scrollStartAnimationName))
            .AppendInterval(ScrollStartDuration)
            .Append(_handTransform.TweenLocalMove(end, scrollParam.Duration).SetEase(Ease.Linear))
            .AppendCallback(() => _animation.Play(_scrollEndScoreAnimationName))
            .AppendInterval(ScrollEndDuration)
            .SetLoops(Tween.Endless)
            .SetTarget(this);
    }

    // There the glove would hang out of sight, so it reaches down from above instead.
    private bool IsNearFootOfView(float y) =>
        CameraManager.GetCamera(SceneObject) is { } camera && y - camera.ViewRect().Y < GloveLength;

    private void Stop()
    {
        Tween.KillAll(this);
        _handTransform.LocalEulerAngles = Vector3.Zero;
        _animation.ClearTracks();
    }

    private GameTask Conceal()
    {
        _handTransform.SceneObject.SetActive(false);
        return GameTask.Completed;
    }
}
