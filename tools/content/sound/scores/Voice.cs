namespace Vesk.ContentTool.Sound;

/// <param name="Level">Its loudness while it plays, in decibels against the other voices.</param>
/// <param name="Reverb">The share of it that comes by way of the room.</param>
internal sealed record Voice(string Name, float Level, float Reverb, IVoiceSource Source);
