using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>The level's way to the wheel of fortune, with a dot while a spin can be had.</summary>
public sealed class WheelOfFortuneCoreWidget : BaseCoreWidget
{
    [Authored] private readonly WheelOfFortuneNotificationView _notificationView = null!;

    protected override void OnInit() => _notificationView.Init();

    protected override void OnActionButtonClicked() => PopupManager.Open<WheelOfFortunePopup>();

    protected override void OnUnload() => _notificationView.Unsubscribe();
}
