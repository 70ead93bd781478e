using System;
using System.Linq;

namespace Vesk.ContentTool.Sound;

/// <summary>A soft room: the sound is smeared, then circles in eight echoes that feed one another.</summary>
internal static class Reverb
{
    private const float HighsKept = 0.7f;
    private const float Smear = 0.62f;

    // In frames, and prime, so that no two echoes keep coinciding.
    private static readonly int[] EchoLengths = [941, 1153, 1373, 1559, 1801, 2053, 2311, 2659];
    private static readonly int[] LeftSmears = [113, 163, 307, 409];
    private static readonly int[] RightSmears = [127, 181, 281, 433];

    /// <param name="send">What the room hears. It is overwritten.</param>
    /// <param name="seconds">How long the room takes to fall by 60 dB.</param>
    public static void Add(Stereo send, Stereo mix, float seconds)
    {
        Prepare(send.Left, LeftSmears);
        Prepare(send.Right, RightSmears);

        var echoes = EchoLengths.Select(length => new Echo(length, seconds)).ToArray();
        // About as loud as what was sent, however long the room rings.
        var gain = MathF.Sqrt((1 - echoes.Average(echo => echo.Feedback * echo.Feedback)) / echoes.Length);
        for (var i = 0; i < send.Frames; i++)
        {
            float left = 0, right = 0, sum = 0;
            for (var n = 0; n < echoes.Length; n++)
            {
                var heard = echoes[n].Read();
                sum += heard * echoes[n].Feedback;
                left += (n & 1) == 0 ? heard : -heard;
                right += (n & 2) == 0 ? heard : -heard;
            }

            var shared = sum * 2 / echoes.Length;
            for (var n = 0; n < echoes.Length; n++)
                echoes[n].Write(((n & 1) == 0 ? send.Left[i] : send.Right[i]) - shared);

            mix.Left[i] += left * gain;
            mix.Right[i] += right * gain;
        }
    }

    private static void Prepare(float[] channel, int[] smears)
    {
        // Bass in a room is only mud. The offset keeps the echoes out of the denormal numbers.
        var highPass = Biquad.HighPass(160, 0.6);
        foreach (ref var sample in channel.AsSpan())
            sample = highPass.Next(sample) + 1e-15f;

        foreach (var length in smears)
        {
            var memory = new float[length];
            var at = 0;
            foreach (ref var sample in channel.AsSpan())
            {
                var delayed = memory[at];
                memory[at] = sample + Smear * delayed;
                sample = delayed - Smear * memory[at];
                at = at + 1 == length ? 0 : at + 1;
            }
        }
    }

    private sealed class Echo(int length, float seconds)
    {
        private readonly float[] _memory = new float[length];
        private int _at;
        private float _dulled;

        public float Feedback { get; } = Signal.Gain(-60 * Signal.Seconds(length) / seconds);

        public float Read() => _dulled += HighsKept * (_memory[_at] - _dulled);

        public void Write(float input)
        {
            _memory[_at] = _dulled * Feedback + input;
            _at = _at + 1 == _memory.Length ? 0 : _at + 1;
        }
    }
}
