using Quillmar.Engine;

namespace Quillmar;

/// <summary>Short haptic patterns by name. Callers look at the player's setting first.</summary>
public static class Vibrator
{
    public static IVibrationProvider? VibrationProvider { get; set; }

    /// <summary>Whether the host has a vibrator at all. Without one, a haptic only goes to the debug log.</summary>
    public static bool IsAvailable { get; private set; }

    public static void Haptic(HapticType hapticType, bool unsupportedDevices = false) =>
        VibrationProvider?.Haptic(hapticType, unsupportedDevices);

    [StartupHook(StartupMoment.BeforeFirstScene)]
    private static void Init()
    {
        var motor = Application.FindFacility<IVibrationMotor>();
        IsAvailable = motor is not null;
        VibrationProvider = new AndroidVibrationProvider(motor ?? new LoggingVibrationMotor());
    }
}
