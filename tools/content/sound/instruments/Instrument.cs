namespace Vesk.ContentTool.Sound;

internal abstract record Instrument
{
    /// <summary>Whether it can slide from pitch to pitch within a note.</summary>
    public virtual bool Glides => true;

    /// <summary>In seconds, with the ring after the note is let go.</summary>
    public abstract float Length(Note note);

    /// <summary>From silence to silence. The note's force colours it here; the caller sets its gain.</summary>
    public float[] Play(Note note, Noise noise)
    {
        var samples = new float[Signal.Frames(Length(note))];
        Fill(samples, note, noise);
        return samples;
    }

    protected abstract void Fill(float[] samples, Note note, Noise noise);
}
