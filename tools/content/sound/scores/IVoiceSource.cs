namespace Vesk.ContentTool.Sound;

internal interface IVoiceSource
{
    /// <summary>Adds the sound to a silent stem of the score's length, at whatever gain comes naturally.</summary>
    void Render(Stereo stem, Noise noise);
}
