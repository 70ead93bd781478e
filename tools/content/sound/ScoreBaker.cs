namespace Vesk.ContentTool.Sound;

/// <summary>Turns scores (docs/formats/scores.md) into sound. Scores may be baked on several threads at once.</summary>
internal static class ScoreBaker
{
    /// <summary>A .wav file, always the same for the same text. Faults name <paramref name="file"/>.</summary>
    public static byte[] Bake(string file, string text) => Wav.Encode(Mixer.Render(ScoreReader.Read(file, text)));
}
