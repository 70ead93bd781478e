/*
 * Makes a character walk a spline and rest now and then. PlayIdle stops the spline and, through a
 * delayed call, leads on to PlayWalking, which starts it again. OnUpdate works only while the
 * spline plays, so the countdown to the next pause check stands still during a rest; it also turns
 * the figure when its x changes direction. The end of a pass leads into PlayIdle as well.
 */
using System.Numerics;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>Someone who walks a path and stops now and then. Each pair is a range to draw from.</summary>
public sealed class CharacterView : Component
{
    private const int FacingTrack = 1;

    [Authored] private readonly SplineAnimationZOverride _spline = null!;
    [Authored] private readonly Transform _moveContainer = null!;
    [Authored] private readonly Skeleton _animation = null!;
    [Authored] private readonly Vector2 _initialIdleDuration;
    [Authored] private readonly Vector2 _idleDuration;
    [Authored] private readonly Vector2 _pauseCheckDelay;
    [Authored] private readonly Vector2 _pauseChance;
    [Authored] private readonly string _idleAnimation = null!;
    [Authored] private readonly string _walkAnimation = null!;
    [Authored] private readonly string _turnLeftAnimation = null!;
    [Authored] private readonly string _turnRightAnimation = null!;
    [Authored] private readonly string _leftMovementAnimation = null!;
    [Authored] private readonly string _rightMovementAnimation = null!;

    private bool _movingRight;
    private Vector2 _previousPosition;
    private float _timeUntilPauseCheck;
    private Routine? _idleCall;

    public void PlayIdle(float duration)
    {
        _spline.Pause();
        _animation.Play(_idleAnimation, loop: true);
        // The earlier call is stopped first, so a new rest replaces the old wait and does not add
        // a second PlayWalking.
        DelayedCall.Stop(_idleCall);
        _idleCall = DelayedCall.Run(duration, PlayWalking);
    }

    public void PlayWalking()
    {
        _idleCall = null;
        _animation.Play(_walkAnimation, loop: true);
        // A finished Once pass stands at 1, where Step does nothing, so it has to start over. The
        // other modes go on from where they were paused.
        if (_spline.Loop == SplineAnimationZOverride.LoopMode.Once)
            _spline.Restart(autoplay: true);
        else
            _spline.Play();
    }

    public void TryPauseMovement()
    {
        if (new Randomizer().DoesProbabilityWorked(Draw(_pauseChance)))
            PlayIdle(Draw(_idleDuration));
    }

    protected override void OnStart()
    {
        // Judged by the first two knots of the first spline: an x that goes from 2 to 5 is right.
        // An equal x, a single knot or no container counts as left.
        _movingRight = _spline.Container?.Splines is [{ Knots: [var first, var second, ..] }, ..] && first.X < second.X;
        _animation.Play(_movingRight ? _rightMovementAnimation : _leftMovementAnimation, track: FacingTrack);
        _spline.Step();
        _previousPosition = _moveContainer.LocalPosition.XY();
        _timeUntilPauseCheck = Draw(_pauseCheckDelay);
        PlayIdle(Draw(_initialIdleDuration));
        // Drawn once, so the rests at the ends of passes all last equally long, while pauses on
        // the way draw anew.
        var restAtEnd = Draw(_idleDuration);
        _spline.Completed += () => PlayIdle(restAtEnd);
    }

    protected override void OnUpdate()
    {
        if (!_spline.IsPlaying)
            return;

        var position = _moveContainer.LocalPosition.XY();
        // An equal x keeps the facing, so a vertical stretch plays no turn.
        if (_movingRight ? position.X < _previousPosition.X : position.X > _previousPosition.X)
        {
            _movingRight = !_movingRight;
            _animation.Play(_movingRight ? _turnRightAnimation : _turnLeftAnimation, track: FacingTrack);
        }

        _previousPosition = position;
        _timeUntilPauseCheck -= Time.Delta;
        if (_timeUntilPauseCheck >= 0)
            return;

        TryPauseMovement();
        _timeUntilPauseCheck = Draw(_pauseCheckDelay);
    }

    protected override void OnDestroyed()
    {
        _spline.Pause();
        DelayedCall.Stop(_idleCall);
    }

    private static float Draw(Vector2 range) => Chance.Range(range.X, range.Y);
}
