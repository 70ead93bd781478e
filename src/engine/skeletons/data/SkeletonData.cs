using System;
using System.Collections.Generic;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>The bones and animations that any number of skeletons share. See docs/formats/skeletons.md.</summary>
public sealed class SkeletonData : Asset, IShortForm
{
    /// <summary>
    /// Weakly: the data lives as long as any skeleton of it, and a skin that none shows any more must let go of its
    /// sprites, and so of their pages, which may be those of a whole location.
    /// </summary>
    private readonly Dictionary<string, WeakReference<Sprite[]>> _spritesBySkin = [];

    /// <summary>Seconds that one animation takes to blend into the next, unless its entry says otherwise.</summary>
    public float MixDuration { get; internal set; } = 0.15f;

    public IEnumerable<SkeletonAnimation> Animations => AnimationsByName.Values;

    /// <summary>The files that it extends, and last its own. Empty until it has been read.</summary>
    internal ContentNode[] Documents { get; private set; } = [];

    /// <summary>Parents come before their children.</summary>
    internal List<Bone> Bones { get; } = [];

    /// <summary>Indices of bones, from back to front.</summary>
    internal int[] DrawOrder { get; set; } = [];

    internal float[] RestPose { get; set; } = [];

    internal List<string> SpriteNames { get; } = [];

    /// <summary>For each of <see cref="SpriteNames"/>, what it shows without a skin of the component's.</summary>
    internal List<Sprite> Sprites { get; } = [];

    internal Dictionary<string, SkeletonAnimation> AnimationsByName { get; } = [];

    /// <summary>Null if there is none of that name, or no name.</summary>
    public SkeletonAnimation? FindAnimation(string? name) => name is null ? null : AnimationsByName.GetValueOrDefault(name);

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        ContentNode[] documents = node["extends"] is not { } path ? [node]
            : reader.Read<SkeletonData?>(path) is { Documents: [_, ..] inherited } ? [.. inherited, node]
            : throw path.Expected("another skeleton, which does not extend this one");
        new SkeletonReader(this, reader).Read(documents);
        Documents = documents;
        return true;
    }

    /// <summary>A skin is a folder, or a path with a star where the sprite's name goes.</summary>
    internal static Sprite? FindSprite(string skin, string name) =>
        (skin.Contains('*') ? skin.Replace("*", name) : $"{skin}/{name}") is var path && ContentLibrary.Exists(path)
            ? ContentLibrary.Borrow<Sprite>(path)
            : null;

    internal SkeletonAnimation GetAnimation(string name) => FindAnimation(name) ?? throw new ArgumentException(
        $"Skeleton '{Name}' has no animation '{name}'. It has: {string.Join(", ", AnimationsByName.Keys)}.");

    internal int IndexOfBone(string name) => Bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"Skeleton '{Name}' has no bone '{name}'.");

    /// <summary>Where the skin lacks a sprite, the skeleton's own stays. The array is shared.</summary>
    internal Sprite[] SpritesOf(string? skin)
    {
        if (_spritesBySkin.TryGetValue(skin ?? "", out var cached) && cached.TryGetTarget(out var sprites))
            return sprites;

        var found = SpriteNames.ConvertAll(name => skin is null ? null : FindSprite(skin, name));
        if (skin is not null && found.TrueForAll(sprite => sprite is null))
            throw new ArgumentException($"'{skin}' has none of the sprites of skeleton '{Name}'.");
        sprites = [.. found.Zip(Sprites, (sprite, own) => sprite ?? own)];
        _spritesBySkin[skin ?? ""] = new WeakReference<Sprite[]>(sprites);
        return sprites;
    }
}
