namespace Vesk.ContentTool.Sound;

/// <summary>White noise and chance. It is seeded by a name, so editing one voice leaves the others alone.</summary>
internal sealed class Noise
{
    private ulong _state;

    public Noise(string name)
    {
        foreach (var letter in name)
            _state = Advance() + letter;
    }

    /// <summary>From -1 to 1.</summary>
    public float Next() => (int)(Advance() >> 32) / -(float)int.MinValue;

    public float Between(float low, float high) => low + (high - low) * (Next() + 1) / 2;

    public int Below(int count) => (int)((Advance() >> 32) * (ulong)count >> 32);

    private ulong Advance() => _state = _state * 6364136223846793005 + 1442695040888963407;
}
