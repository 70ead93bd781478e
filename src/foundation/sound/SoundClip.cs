/*
 * Authored sound entries; groups with equal names count as one dictionary key.
 */
using Quillmar.Engine;

namespace Quillmar;

[Authored]
public sealed record SoundGroup(string Name);

[Authored]
public sealed record SoundClip(SoundGroup Group, AudioClip Clip, int Id);
