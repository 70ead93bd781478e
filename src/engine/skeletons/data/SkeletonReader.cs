/*
 * Merges the documents of a skeleton, in the order given, into bones, rest pose, draw order,
 * sprites and animations. Collect gathers everything before anything is built, so a later document
 * can change single fields of an earlier bone or replace an animation. Place then gives each bone
 * its index, parents first. Animations are read last, because they look up bones and start from
 * the rest pose. SpriteIndex serves both stages and extends the sprite lists as new names turn up.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Fills a <see cref="SkeletonData"/> from its file and those that it extends.</summary>
internal sealed class SkeletonReader(SkeletonData data, ContentReader reader)
{
    private readonly List<string> _skins = [];
    private readonly OrderedDictionary<string, WrittenBone> _bones = [];
    private readonly OrderedDictionary<string, ContentNode> _animations = [];
    private readonly List<float> _restPose = [];
    private bool _inPlace;

    public void Read(IEnumerable<ContentNode> documents)
    {
        foreach (var (key, value) in documents.SelectMany(document => document.Entries))
            Collect(key, value);

        foreach (var bone in _bones.Values)
            Place(bone);
        data.RestPose = [.. _restPose];
        // The sort is stable and follows the order of writing, not of indices: a child written
        // above its parent has the higher index, yet lies behind it at equal Order.
        data.DrawOrder = [.. _bones.Values.OrderBy(bone => bone.Data.Order).Select(bone => bone.Index)];

        // Each is stored before the next is read, so that a later one can name it in "after".
        foreach (var (name, node) in _animations)
            data.AnimationsByName[name] = new AnimationReader(data, reader, SpriteIndex).Read(name, node);
    }

    private void Collect(ContentNode key, ContentNode value)
    {
        switch (key.Text)
        {
            case "extends":
                break;
            case "skin":
                // Inserted in front, so the skin of a later document is searched before those of
                // earlier ones.
                _skins.Insert(0, value.Text);
                break;
            case "mix":
                data.MixDuration = reader.Read<float>(value);
                break;
            case "inPlace":
                _inPlace = reader.Read<bool>(value);
                break;
            case "bones":
                foreach (var (name, fields) in value.Entries)
                    CollectBone(name, fields);
                break;
            case "animations":
                // Replacing an animation keeps its first place in the order, and so which others
                // it can come after.
                foreach (var (name, animation) in value.Entries)
                    _animations[name.Text] = animation;
                break;
            default:
                throw key.Expected("one of extends, skin, mix, inPlace, bones, animations");
        }
    }

    private void CollectBone(ContentNode name, ContentNode fields)
    {
        if (AnimationReader.IsReserved(name.Text))
            throw name.Error($"A bone cannot be called '{name.Text}'.");
        if (!_bones.TryGetValue(name.Text, out var bone))
            _bones[name.Text] = bone = new WrittenBone();

        // Errors in Place then point to where the bone was last written.
        bone.Name = name;
        foreach (var (key, value) in fields.Entries)
            reader.SetField(bone.Data, key, value);
    }

    private void Place(WrittenBone bone)
    {
        if (bone.Index >= 0)
            return;
        // Visited but without an index: its parent is still being placed further up the call
        // stack, so the chain has led back here.
        if (bone.IsVisited)
            throw bone.Name.Error($"'{bone.Name.Text}' hangs from itself.");

        bone.IsVisited = true;
        var rest = bone.Data;
        var parent = rest.Parent is null
            ? null
            : _bones.GetValueOrDefault(rest.Parent) ?? throw bone.Name.Error($"There is no bone '{rest.Parent}'.");
        if (parent is not null)
            Place(parent);

        // Joints are written from the skeleton's origin but stored from the parent's: under a
        // parent at (10, 20), a bone at (13, 20) gets (3, 0).
        var origin = parent?.Joint ?? Vector2.Zero;
        (bone.Index, bone.Joint) = (data.Bones.Count, rest.At ?? origin);
        // In place, offsets count from the skeleton's origin, so the joint is taken off: a joint
        // at (13, 20) and no offset give (-13, -20).
        var spriteOffset = _inPlace ? rest.Offset - bone.Joint : rest.Offset;
        data.Bones.Add(
            new Bone(bone.Name.Text, parent?.Index ?? -1, bone.Joint - origin, rest.Rotate, rest.Scale, spriteOffset));

        // Ten numbers are added along with each bone, which keeps its block at Index *
        // BoneValue.Count. The two alphas multiply: 0.5 and 0.5 give 0.25.
        var (red, green, blue, alpha) = rest.Color;

        // In the order of BoneValue.
        _restPose.AddRange(0, 0, 0, 1, 1, red, green, blue, alpha * rest.Alpha, SpriteIndex(rest.Sprite, bone.Name));
    }

    private int SpriteIndex(string? name, ContentNode place)
    {
        if (name is null)
            return -1;
        if (data.SpriteNames.IndexOf(name) is >= 0 and var known)
            return known;

        // Evaluated lazily, so the search stops at the first hit. The star comes last and tries
        // the name itself as a path.
        var found = _skins.Append("*").Select(skin => SkeletonData.FindSprite(skin, name)).OfType<Sprite>();
        var searched = string.Concat(_skins.Select(skin => $", nor in {skin}"));
        // Throws before either list has grown; they must stay in step, as one index serves both.
        data.Sprites.Add(found.FirstOrDefault() ?? throw place.Error($"There is no sprite '{name}'{searched}."));
        data.SpriteNames.Add(name);
        return data.SpriteNames.Count - 1;
    }

    private sealed class WrittenBone
    {
        public ContentNode Name { get; set; } = null!;

        public BoneData Data { get; } = new();

        public bool IsVisited { get; set; }

        public int Index { get; set; } = -1;

        public Vector2 Joint { get; set; }
    }
}
