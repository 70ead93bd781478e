/*
 * Switches a tab button between its active, inactive and locked looks, at once through SetState or
 * as a tween. For an unlock, PrepareUnlock puts on the locked look and PlayUnlockAnimation then
 * plays the change to the inactive one.
 */
using System;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

public class TabButton : FeedbackButton, IFeatureUnlockTarget
{
    private static readonly Vector3 UnlockTargetOffset = new(0, 1.5f, 0);

    public enum State
    {
        Active,
        Inactive,
        Locked,
    }

    public Func<Vector3> FeatureUnlockTargetPosition => () => Position + UnlockTargetOffset;

    public void SetState(State state)
    {
        var handler = state switch
        {
            State.Active => ActiveStateHandler,
            State.Inactive => InactiveStateHandler,
            State.Locked => LockedStateHandler,
            _ => null,
        };
        handler?.ApplyInstantly();
    }

    /// <summary>
    /// Without a handler for the wanted state this gives an empty sequence, so the caller still has
    /// a tween to join or await.
    /// </summary>
    public Tween PlayChangeStateAnimation(bool active) =>
        (active ? ActiveStateHandler : InactiveStateHandler)?.PlayApplyAnimation() ?? new Sequence();

    public GameTask PlayUnlockAnimation() => PlayChangeStateAnimation(active: false).ToTask();

    public void PrepareUnlock() => SetState(State.Locked);
}
