/*
 * Moves an item through its three animated stages: it fades in on the board, is lifted off it when
 * found, then flies to a target and shrinks away. The stages share the item's transforms and its
 * tap area, which is on only while the item may be clicked. The flight takes its start from the
 * position at the moment of the call, so the lift, which changes parent and depth, has to come
 * first. SetData puts the cloud and the collect transform back to the scales that these animations
 * start from.
 */
using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.Core;

public partial class ItemView
{
    private const float AppearDuration = 0.3f;
    private const float CloudShareOfFound = 0.7f;
    private const float VanishDuration = 0.15f;
    private const float FlightBend = 3;
    private const float FlightRise = 0.3f;

    /// <summary>The longer side that a found item may have, in world units.</summary>
    [Authored] private readonly float _maxImageSize;

    [Authored] private readonly ParticleSystem _collectVfx = null!;
    [Authored] private readonly ParticleSystem? _trailVfx;
    [Authored] private readonly Curve _foundCurve = null!;
    [Authored] private readonly float _foundAnimationDuration;
    [Authored] private readonly float _flightDuration;
    [Authored] private readonly AssetReference _flySound = new("");
    [Authored] private readonly AssetReference _collectSound = new("");

    /// <summary>
    /// The four weights add up to 1, so the curve starts at p0 and ends at p3, while p1 and p2 only
    /// pull on it. At t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8.
    /// </summary>
    public static Vector3 BezierCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>Fades the item in; only then can it be clicked.</summary>
    public Tween PlayAppear()
    {
        SetVisibility(false);
        Image.Enabled = true;
        Image.Color = Image.Color with { A = 0 };
        return Image.TweenFade(1, AppearDuration).OnComplete(() => TapArea.Enabled = true);
    }

    /// <summary>Lifts the item off the board, to just in front of where it will fly.</summary>
    public void PlayFoundAnimation(Transform targetTransform)
    {
        Transform.SetParent(null);
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.SetPosition(z: targetTransform.Position.Z - 1);

        // ShownSize leaves out the image's own scale, which is what the tween below changes. With
        // a limit of 4, a longer side of 5 shrinks to 0.8, while a side of 3 only plays the curve.
        var longerSide = MathF.Max(ShownSize.X, ShownSize.Y);
        Tween resize = longerSide <= _maxImageSize
            ? _foundCurve.DoCurve(_foundAnimationDuration, scale => Image.Transform.LocalScale = new(scale))
                .SetEase(Ease.OutQuad)
            : Image.Transform.TweenScaleXY(_maxImageSize / longerSide, _foundAnimationDuration).SetEase(Ease.OutSine);
        new Sequence().SetupLink(SceneObject)
            .AppendCallback(() =>
            {
                _collectVfx.Play();
                _cloudImage.SceneObject.SetActive(true);
            })
            .Append(_cloudImage.Transform.TweenScale(1, _foundAnimationDuration * CloudShareOfFound)
                .SetEase(Ease.OutBack))
            .Join(resize);
    }

    /// <summary>Flies to the target, following it if it moves, and vanishes there.</summary>
    public Tween PlayCollectAnimationWithTargetTracking(
        Transform targetTransform, ILevelTargetable? targetView, bool playTargetVfx)
    {
        TapArea.Enabled = false;
        // Start and depth are fixed here, so a target that later moves in depth is followed in X
        // and Y only.
        var (start, z) = (Position, targetTransform.Position.Z - 1);
        return new Sequence().SetupLink(SceneObject)
            .AppendCallback(TakeOff)
            .Append(Tween.Value(0, 1, _flightDuration, Fly).SetEase(Ease.InSine))
            .AppendCallback(Land)
            .Append(_collectTransform.TweenScale(0, VanishDuration).SetEase(Ease.OutSine))
            .OnComplete(() => TapArea.Enabled = true);

        void TakeOff()
        {
            _trailVfx?.Play();
            SoundManager.PlayRemoteSoundIfNotEmpty(_flySound);
        }

        void Fly(float progress)
        {
            // Without its target the item stays where it is, and the sequence still runs on to the
            // landing and the shrinking.
            if (!targetTransform.IsAlive())
                return;

            var end = targetTransform.Position.WithZ(z);
            // Both control points shift by the same bend, sideways towards the target and up if
            // the item starts above it. From (0, 10) to (4, 0) the bend is (3, 3).
            var bend = new Vector3(start.X < end.X ? FlightBend : -FlightBend, (start.Y - end.Y) * FlightRise, 0);
            Position = BezierCurve(start, start.WithZ(z) + bend, end + bend, end, progress);
        }

        void Land()
        {
            _trailVfx?.Stop();
            // Puts the item on the target's present place before the landing effects play.
            Fly(1);
            if (playTargetVfx && targetTransform.IsAlive())
                targetView?.PlayCollectAnimation();
            SoundManager.StopRemoteSoundIfNotEmpty(_flySound);
            SoundManager.PlayRemoteSoundIfNotEmpty(_collectSound);
        }
    }
}
