/*
 * Lets Vibrator request a haptic without knowing how it is produced.
 */
namespace Quillmar;

public interface IVibrationProvider
{
    void Haptic(HapticType hapticType, bool unsupportedDevices);
}
