using Quillmar.Engine;

namespace Quillmar;

/// <summary>For a host without a vibrator.</summary>
internal sealed class LoggingVibrationMotor : IVibrationMotor
{
    public bool HasAmplitudeControl => false;

    public void Vibrate(long milliseconds, int? amplitude) => Log.Info($"[Vibrator] {milliseconds} ms");

    public void Vibrate(long[] pattern, int[]? amplitudes, int repeat) =>
        Log.Info($"[Vibrator] {string.Join(", ", pattern)} ms");
}
