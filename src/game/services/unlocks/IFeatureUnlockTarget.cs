using System;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>A button that a newly unlocked feature flies to.</summary>
public interface IFeatureUnlockTarget
{
    /// <summary>Gives the world point to fly to, as it is at the time of the call.</summary>
    Func<Vector3> FeatureUnlockTargetPosition { get; }

    GameTask PlayUnlockAnimation();

    /// <summary>Shows the look from before the unlock.</summary>
    void PrepareUnlock();
}
