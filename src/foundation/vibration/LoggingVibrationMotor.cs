using Quillmar.Engine;

namespace Quillmar;

/// <summary>For a host without a vibrator. Every tap asks for one, so the lines are for the debug level alone.</summary>
internal sealed class LoggingVibrationMotor : IVibrationMotor
{
    public bool HasAmplitudeControl => false;

    public void Vibrate(long milliseconds, int? amplitude) => Log.Debug($"[Vibrator] {milliseconds} ms");

    public void Vibrate(long[] pattern, int[]? amplitudes, int repeat) =>
        Log.Debug($"[Vibrator] {string.Join(", ", pattern)} ms");
}
