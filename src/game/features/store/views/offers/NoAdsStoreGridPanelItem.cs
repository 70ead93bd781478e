/*
 * Sells the removal of advertisements and draws attention to itself with an endless icon animation
 * that starts on creation and is linked to the item's scene object.
 */
using System.Numerics;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.UI.StoreViews;

/// <summary>Turns advertisements off for good, for an in-game price.</summary>
public sealed class NoAdsStoreGridPanelItem : BaseStoreGridPanelItem
{
    [Authored] private readonly Transform _iconTransform = null!;
    [Authored] private readonly Curve _rotationCurve = Curve.Constant(0);
    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);
    [Authored] private readonly float _animationDuration = 1;
    [Authored] private readonly float _animationInterval = 3;
    [Authored] private readonly ParticleSystem? _glareVfx;

    protected override void OnCreated()
    {
        base.OnCreated();
        new Sequence()
            .AppendCallback(() => _glareVfx?.Play())
            .Append(Tween.Value(0, 1, _animationDuration, time =>
            {
                // Both curves are read from 0 to 1 whatever the duration; with the default 1
                // second of motion and 3 of rest, a cycle takes 4 seconds.
                _iconTransform.LocalScale = Vector3.One * _scaleCurve.Evaluate(time);
                _iconTransform.LocalEulerAngles = new Vector3(0, 0, _rotationCurve.Evaluate(time));
            }))
            .AppendInterval(_animationInterval)
            .SetLoops(Tween.Endless)
            .SetupLink(SceneObject);
    }

    protected override GameTask OnPurchased()
    {
        // The store is told before the base purchase steps are awaited, so the benefit does not
        // wait for them.
        Store.OnNoAdsPurchased();
        return base.OnPurchased();
    }
}
