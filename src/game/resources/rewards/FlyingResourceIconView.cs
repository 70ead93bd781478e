using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>One copy of a reward's icon, which darts aside and then flies to its target.</summary>
public sealed class FlyingResourceIconView : Element, IRecyclable, IReleasable
{
    private const float SpreadRadius = 3.5f;
    private const float SpreadDuration = 0.3f;
    private const float DistanceBeforeTarget = 0.45f;
    private const float LandingAngle = -15;

    [Authored] private readonly Image _image = null!;

    /// <summary>Over the whole flight.</summary>
    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);

    private Sequence? _flyTween;

    public void SetData(Sprite? sprite, Vector2 iconSize)
    {
        _image.Sprite = sprite;
        _image.Size = iconSize;
    }

    public void SetData(ResourceType type, Vector2 iconSize, bool outlined) =>
        SetData(type.GetSprite(outlined), iconSize);

    /// <param name="duration">Of the way to the target, after the dart.</param>
    public Sequence PlayFly(Vector3 from, Vector3 to, float duration)
    {
        var (sin, cos) = MathF.SinCos(Chance.Range(0, MathF.Tau));
        var spread = new Vector2(cos, sin) * SpreadRadius * MathF.Sqrt(Chance.Value);
        Position = from.XY().WithZ(to.Z - DistanceBeforeTarget);
        Rotation = Vector3.Zero;

        _flyTween?.Kill();
        return _flyTween = new Sequence().SetLink(this)
            .Append(Transform.TweenMoveXY(from.XY() + spread, SpreadDuration).SetEase(Ease.OutCirc))
            .Append(Transform.TweenMoveXY(to.XY(), duration).SetEase(Ease.InBack))
            .Join(Transform.TweenRotate(new Vector3(0, 0, LandingAngle), duration))
            .Insert(0, _scaleCurve.DoCurve(SpreadDuration + duration, scale => Scale = new Vector3(scale)));
    }

    public void OnReleased() => _flyTween?.Kill();
}
