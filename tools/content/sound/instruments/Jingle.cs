using System;

namespace Vesk.ContentTool.Sound;

/// <summary>A handful of small pieces of metal that strike one after another while the note lasts.</summary>
internal sealed record Jingle(int Pieces, float Ring) : Instrument
{
    public override bool Glides => false;

    public override float Length(Note note) => note.Duration + Ring;

    protected override void Fill(float[] samples, Note note, Noise noise)
    {
        var piece = new float[Signal.Frames(Ring)];
        for (var n = 0; n < Pieces; n++)
        {
            Array.Clear(piece);
            var hertz = note.HertzAt(0) * noise.Between(0.85f, 1.2f);
            Overtone.Ring(piece, hertz, 1, Ring);
            Overtone.Ring(piece, hertz * 1.58f, 0.6f, Ring * 0.7f);
            Overtone.Ring(piece, hertz * 2.31f, 0.35f, Ring * 0.5f);
            Signal.FadeIn(piece, Signal.Frames(0.001));

            // Most of them land at once, and a few trail behind.
            var lateness = (n + noise.Between(0, 1)) / Pieces;
            var start = (int)((samples.Length - piece.Length) * lateness * lateness);
            Signal.Add(piece, samples.AsSpan(start), 1 - 0.8f * lateness);
        }

        Signal.FadeOut(samples, piece.Length / 4);
    }
}
