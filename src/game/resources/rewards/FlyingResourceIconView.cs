using System;
using System.Numerics;
using Quillmar;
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

    /// <summary>
    /// Takes a copy from the pool and flies it on <paramref name="layer"/>. The copy goes back to the pool as it lands,
    /// after <paramref name="landed"/>, or when the flight is killed before; once only, since a copy that the pool has
    /// handed out again belongs to another flight.
    /// </summary>
    /// <param name="flight">Its way, the time it takes after the dart, and the wait before the copy shows.</param>
    public static Sequence Launch(
        Action<FlyingResourceIconView> setData,
        int layer,
        (Vector3 From, Vector3 To, float Duration, float Delay) flight,
        Action landed)
    {
        var copy = Pooled.Take<FlyingResourceIconView>();
        var ownLayer = copy.SceneObject.Layer;
        setData(copy);
        copy.Scale = Vector3.Zero;
        copy.SceneObject.SetLayer(layer).SetActive(false);
        var isBack = false;
        return copy.PlayFly(flight.From, flight.To, flight.Duration).SetDelay(flight.Delay)
            .OnStart(() => copy.SceneObject.SetActive(true))
            .OnComplete(() =>
            {
                landed();
                GoBack();
            })
            .OnKill(GoBack);

        void GoBack()
        {
            if (isBack)
                return;
            isBack = true;
            if (copy.IsAlive())
                copy.SceneObject.SetLayer(ownLayer);
            Recycler.Release(copy);
        }
    }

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
