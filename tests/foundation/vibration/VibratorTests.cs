/*
 * Checks what Vibrator sends for a haptic type: to a motor, with amplitudes only if it has
 * amplitude control, and to the debug log when the game has no motor. The Motor record is
 * installed as a facility and keeps its last call as text for comparison.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class VibratorTests
{
    /// <summary>
    /// Amplitudes pair off with the pattern: in Success 0 marks the waits of 0 and 20 ms, 40 and
    /// 255 the pulses of 20 and 80 ms. A null amplitude formats as nothing, hence "20 at ".
    /// </summary>
    [Theory]
    [InlineData(HapticType.Selection, true, "20 at 40")]
    [InlineData(HapticType.Selection, false, "20 at ")]
    [InlineData(HapticType.Success, true, "0 20 20 80 at 0 40 0 255, -1")]
    [InlineData(HapticType.Success, false, "0 20 20 80 at , -1")]
    public void Amplitudes_reach_only_a_motor_that_has_them(HapticType type, bool hasAmplitudes, string expected) =>
        Headless.Run(new GameOptions { Facilities = () => [new Motor(hasAmplitudes)] }, _ =>
        {
            Vibrator.Haptic(type);

            Assert.Equal(expected, Application.GetFacility<Motor>().Last);
            Assert.Throws<ArgumentOutOfRangeException>("hapticType", () => Vibrator.Haptic((HapticType)7));
        });

    [Theory]
    [InlineData(HapticType.Selection, "[Vibrator] 20 ms")]
    [InlineData(HapticType.MediumImpact, "[Vibrator] 0, 40 ms")]
    [InlineData(HapticType.Failure, "[Vibrator] 0, 40, 20, 40, 20, 80, 20, 20 ms")]
    public void Without_a_motor_a_haptic_goes_to_the_debug_log(HapticType type, string expected) => Headless.Run(_ =>
    {
        List<string> lines = [];
        Action<LogEntry> write = entry => lines.Add($"{entry.Level}: {entry.Message}");
        Log.Written += write;
        try
        {
            Vibrator.Haptic(type);
        }
        finally
        {
            // Log.Written is static, so the handler is taken off again even if the haptic throws.
            Log.Written -= write;
        }

        Assert.Equal([$"Debug: {expected}"], lines);
        Assert.False(Vibrator.IsAvailable);
    });

    private sealed record Motor(bool HasAmplitudeControl) : IVibrationMotor
    {
        public string? Last { get; private set; }

        public void Vibrate(long milliseconds, int? amplitude) => Last = $"{milliseconds} at {amplitude}";

        public void Vibrate(long[] pattern, int[]? amplitudes, int repeat) =>
            Last = $"{string.Join(' ', pattern)} at {string.Join(' ', amplitudes ?? [])}, {repeat}";
    }
}
