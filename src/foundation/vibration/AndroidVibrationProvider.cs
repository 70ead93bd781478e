/*
 * Looks up a fixed pattern for each haptic type and passes it to the motor, leaving out amplitudes
 * where the motor cannot control them.
 */
using System;

namespace Quillmar;

/// <summary>Turns haptic types into timings and amplitudes, in the form that a phone's vibrator takes.</summary>
public sealed class AndroidVibrationProvider(IVibrationMotor motor) : IVibrationProvider
{
    private const int Once = -1;

    /// <summary>
    /// The two arrays run in parallel and need equal lengths. Even places are pauses with amplitude
    /// 0, and the leading 0 means no wait: here 20 ms at 40, a 20 ms pause, then 80 ms at 255.
    /// </summary>
    private static readonly (long[], int[]) Success = ([0, 20, 20, 80], [0, 40, 0, 255]);
    private static readonly (long[], int[]) Warning = ([0, 80, 20, 40], [0, 255, 0, 120]);
    private static readonly (long[], int[]) Failure = ([0, 40, 20, 40, 20, 80, 20, 20], [0, 120, 0, 120, 0, 255, 0, 40]);
    private static readonly (long[], int[]) LightImpact = ([0, 20], [0, 40]);
    private static readonly (long[], int[]) MediumImpact = ([0, 40], [0, 120]);
    private static readonly (long[], int[]) HeavyImpact = ([0, 80], [0, 255]);

    public void Haptic(HapticType hapticType, bool unsupportedDevices)
    {
        // A single pulse needs no pattern, so it returns before the switch, which has no case for
        // it and would throw.
        if (hapticType == HapticType.Selection)
        {
            Vibrate(20, 40);
            return;
        }

        var (pattern, amplitudes) = hapticType switch
        {
            HapticType.Success => Success,
            HapticType.Warning => Warning,
            HapticType.Failure => Failure,
            HapticType.LightImpact => LightImpact,
            HapticType.MediumImpact => MediumImpact,
            HapticType.HeavyImpact => HeavyImpact,
            _ => throw new ArgumentOutOfRangeException(nameof(hapticType), hapticType, null),
        };
        Vibrate(pattern, amplitudes, Once);
    }

    public void Vibrate(long milliseconds, int? amplitude = null) =>
        motor.Vibrate(milliseconds, motor.HasAmplitudeControl ? amplitude : null);

    /// <summary>
    /// Without amplitudes the timings alone tell pause from pulse, so a pattern has to begin with a
    /// pause, even one of 0 ms.
    /// </summary>
    public void Vibrate(long[] pattern, int[] amplitudes, int repeat) =>
        motor.Vibrate(pattern, motor.HasAmplitudeControl ? amplitudes : null, repeat);
}
