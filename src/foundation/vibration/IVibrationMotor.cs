namespace Quillmar;

/// <summary>The host's vibrator. Amplitudes run from 0 to 255; without them it uses its own strength.</summary>
public interface IVibrationMotor
{
    bool HasAmplitudeControl { get; }

    void Vibrate(long milliseconds, int? amplitude);

    /// <param name="pattern">Milliseconds of silence and of vibration in turn.</param>
    /// <param name="repeat">The index to go on from at the end, or -1 to play it once.</param>
    void Vibrate(long[] pattern, int[]? amplitudes, int repeat);
}
