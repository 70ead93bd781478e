using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>A dot that tells of something waiting, on a control that knows nothing of it.</summary>
public class BaseNotificationView : Component
{
    [Authored] private readonly SceneObject _notification = null!;

    /// <summary>The dot follows its feature from now until <see cref="Unsubscribe"/>.</summary>
    public virtual void Init()
    {
    }

    public virtual void Unsubscribe()
    {
    }

    protected void SetNotificationState(bool isOn) => _notification.SetActive(isOn);
}
