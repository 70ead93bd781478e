/*
 * Plays one gesture at a time with a skeleton hand that is reused through a pool. OnReceived
 * switches the hand on and Prepare gives it a layer and scale; after that, each gesture goes
 * through Gesture, which stops the last one, moves the hand and starts an animation. Pointing and
 * pinching need no more than that, while a scroll adds an endless sequence kept in
 * _currentSequence. OnReleased stops that sequence and switches the hand off.
 */
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Tutorial;

/// <summary>The pooled hand of <see cref="TutorialHand"/>: it points, pinches or strokes from one point to another.</summary>
public sealed class TutorialHandView : Element, IRecyclable, IReleasable, IReceivable
{
    public const float ScrollStartDuration = 0.667f;
    public const float ScrollEndDuration = 0.6f;

    [Authored] private readonly Transform _handTransform = null!;
    [Authored] private readonly Skeleton _animation = null!;
    [Authored] private readonly string _pointAnimationName = "";
    [Authored] private readonly string _pinchAnimationName = "";
    [Authored] private readonly string _scrollStartAnimationName = "";
    [Authored] private readonly string _scrollEndScoreAnimationName = "";

    private Sequence? _currentSequence;
    /// <summary>
    /// Put back by KillCurrentSequence, so a gesture starts at the scale last given to Prepare.
    /// </summary>
    private Vector3 _originalScale = Vector3.One;

    public void Prepare(int layer, float scale)
    {
        SceneObject.SetLayer(layer);
        _handTransform.LocalScale = _originalScale = new Vector3(scale);
    }

    public void DoPoint(Vector3 position) => Gesture(position, _pointAnimationName);

    public void DoPinch(Vector3 position) => Gesture(position, _pinchAnimationName);

    /// <summary>Repeats without end, each time from <paramref name="start"/>, at its depth.</summary>
    public void DoScroll(Vector3 start, Vector3 end, float duration)
    {
        Gesture(start, _scrollStartAnimationName);
        // With a duration of 1, one round takes 0.667 + 1 + 0.6 = 2.267 seconds. The link ties the
        // sequence's life to the scene object.
        _currentSequence = new Sequence()
            .AppendCallback(() => PlayAnimation(_scrollStartAnimationName, loop: false))
            .AppendInterval(ScrollStartDuration)
            .Append(Transform.TweenMove(end with { Z = start.Z }, duration).SetEase(Ease.Linear))
            .AppendCallback(() => PlayAnimation(_scrollEndScoreAnimationName, loop: false))
            .AppendInterval(ScrollEndDuration)
            .SetLoops(Tween.Endless)
            .SetTarget(SceneObject)
            .SetLink(SceneObject);
    }

    public void Hide()
    {
        KillCurrentSequence();
        _handTransform.SceneObject.SetActive(false);
    }

    public void OnReleased() => Hide();

    public void OnReceived() => _handTransform.SceneObject.SetActive(true);

    private void Gesture(Vector3 position, string animationName)
    {
        // Comes first, as a scroll left running would go on moving the hand away from the new
        // position.
        KillCurrentSequence();
        Transform.Position = position;
        PlayAnimation(animationName);
    }

    private void KillCurrentSequence()
    {
        if (_currentSequence is { IsActive: true })
            _currentSequence.Kill();
        _currentSequence = null;
        (_handTransform ?? Transform).LocalScale = _originalScale;
    }

    private void PlayAnimation(string animationName, int trackIndex = 0, bool loop = true) =>
        _animation.Play(animationName, loop, trackIndex);
}
