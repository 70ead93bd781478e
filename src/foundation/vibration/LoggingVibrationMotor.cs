using System.Text;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>For a host without a vibrator. Every tap asks for one, so the lines are for the debug level alone.</summary>
internal sealed class LoggingVibrationMotor : IVibrationMotor
{
    public bool HasAmplitudeControl => false;

    public void Vibrate(long milliseconds, int? amplitude) => Log.Debug($"[Vibrator] {milliseconds} ms");

    public void Vibrate(long[] pattern, int[]? amplitudes, int repeat) => Log.Debug($"[Vibrator] {Describe(pattern)} ms");

    /// <summary>
    /// Read by index: joining the array as a sequence of numbers goes through code that cannot be compiled ahead, and
    /// the first tap of a game would wait for it to compile.
    /// </summary>
    private static string Describe(long[] pattern)
    {
        var text = new StringBuilder();
        for (var i = 0; i < pattern.Length; i++)
            text.Append(i == 0 ? "" : ", ").Append(pattern[i]);
        return text.ToString();
    }
}
