using System.Collections.Generic;

namespace Vesk.ContentTool.Sound;

/// <param name="Length">In seconds: one round of a loop, or until the last note has died.</param>
/// <param name="Loudness">In LUFS.</param>
/// <param name="RoomSeconds">How long the reverb rings.</param>
internal sealed record Score(double Length, bool Loops, float Loudness, float RoomSeconds, IReadOnlyList<Voice> Voices);
