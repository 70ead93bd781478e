using Quillmar.Engine;

namespace Quillmar;

/// <summary>Short haptic patterns by name. Callers look at the player's setting first.</summary>
public static class Vibrator
{
    public static IVibrationProvider? VibrationProvider { get; set; }

    public static void Haptic(HapticType hapticType, bool unsupportedDevices = false) =>
        VibrationProvider?.Haptic(hapticType, unsupportedDevices);

    [StartupHook(StartupMoment.BeforeFirstScene)]
    private static void Init() => VibrationProvider =
        new AndroidVibrationProvider(Application.FindFacility<IVibrationMotor>() ?? new LoggingVibrationMotor());
}
