/*
 * Finds the authored catalogue on first use and, after the first scene, indexes its sounds by
 * group and by id. Get reads only that index, so it throws KeyNotFoundException for an unknown id
 * and for any id asked for before Init has run.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>A catalogue of clips by number.</summary>
public sealed class SoundResources : Record
{
    private readonly Dictionary<SoundGroup, List<SoundClip>> _soundsByGroup = [];
    private readonly Dictionary<int, SoundClip> _soundByName = [];

    public static SoundResources Instance =>
        field ??= ContentLibrary.FindResource<SoundResources>("Sounds") ?? CreateEmpty();

    [Authored]
    public List<SoundGroup> Groups { get; } = [];

    [Authored]
    public List<SoundClip> SoundsList { get; } = [];

    public static AudioClip Get(int soundId) => Instance._soundByName[soundId].Clip;

    private static SoundResources CreateEmpty()
    {
        Log.Info("Created new Sounds");
        return new SoundResources();
    }

    [StartupHook(StartupMoment.AfterFirstScene)]
    private static void Init()
    {
        var sounds = Instance;
        foreach (var sound in sounds.SoundsList)
        {
            sounds._soundsByGroup.TryAdd(sound.Group, []);
            sounds._soundsByGroup[sound.Group].Add(sound);
            // The first sound with an id keeps it. A later one with the same id is reported and
            // cannot be got by number, though it has already joined its group.
            if (!sounds._soundByName.TryAdd(sound.Id, sound))
                Log.Error($"[Sounds] Звук {sound.Clip.Name}уже присутствует.");
        }
    }
}
