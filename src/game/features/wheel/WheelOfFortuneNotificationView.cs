/*
 * Keeps one SpinWatch reporting to SetNotificationState from Init until Unsubscribe, however often
 * Init runs.
 */
namespace Vesk.UI;

public sealed class WheelOfFortuneNotificationView : BaseNotificationView
{
    private SpinWatch? _watch;

    public override void Init() => _watch ??= new SpinWatch(SetNotificationState);

    public override void Unsubscribe()
    {
        _watch?.Stop();
        _watch = null;
    }
}
