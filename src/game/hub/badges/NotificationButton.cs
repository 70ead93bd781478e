using System;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>The button of a feature, with a dot while something is waiting there.</summary>
public abstract class NotificationButton : Button, IFeatureUnlockTarget
{
    private const float PopScale = 0.3f;
    private const float PopSeconds = 0.3f;

    [Authored] private readonly SceneObject _notification = null!;

    public virtual Func<Vector3> FeatureUnlockTargetPosition => () => Position + Vector3.UnitY;

    /// <summary>Whether it is offered at all, once its feature is unlocked.</summary>
    public virtual bool IsAvailable => true;

    public virtual GameTask PlayUnlockAnimation()
    {
        Scale = new Vector3(PopScale);
        return Transform.TweenScale(1, PopSeconds).SetEase(Ease.OutBack).ToTask();
    }

    public virtual void PrepareUnlock() => Scale = Vector3.Zero;

    /// <summary>The dot follows its feature from now until <see cref="Unsubscribe"/>.</summary>
    public abstract void Init();

    public abstract void Unsubscribe();

    protected void SetNotificationState(bool isOn) => _notification.SetActive(isOn);
}
