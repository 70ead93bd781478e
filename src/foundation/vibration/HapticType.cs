/*
 * A new value needs its own case in AndroidVibrationProvider.Haptic, which otherwise throws.
 */
namespace Quillmar;

public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
