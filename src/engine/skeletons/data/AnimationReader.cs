/*
 * Turns the written keys of one animation into channels, each the course of a single number of a
 * pose, plus a duration and a list of events. Read first works out the pose that the animation
 * starts from, then has ReadBone build channels for the bones it names, and last holds what the
 * animation before it had set and this one leaves alone. Channels and start pose build up in
 * fields, so an instance serves one call of Read. The data's bones and rest pose must be complete
 * before it is constructed.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Reads one animation of a skeleton whose bones are known.</summary>
internal sealed class AnimationReader(SkeletonData data, ContentReader reader, Func<string?, ContentNode, int> spriteIndex)
{
    private const string Jump = "Step";

    /// <summary>
    /// By index in a pose, which is how two properties that drive the same number are found out.
    /// </summary>
    private readonly Dictionary<int, AnimationChannel> _channels = [];
    private readonly float[] _startPose = [.. data.RestPose];

    /// <summary>These share a mapping with the names of bones.</summary>
    public static bool IsReserved(string key) => key is "length" or "after" or "events";

    public SkeletonAnimation Read(string name, ContentNode node)
    {
        // Finds only animations already stored in the data, so the order of reading decides which
        // ones can be named here.
        var previous = node["after"] is not { } after
            ? SkeletonAnimation.Empty
            : data.FindAnimation(after.Text) ?? throw after.Expected("an animation written above this one");
        // Writes over the copy of the rest pose, so a number that the earlier animation never
        // touched still starts from rest.
        previous.Apply(_startPose, previous.Duration);

        foreach (var (bone, properties) in node.Entries.Where(entry => !IsReserved(entry.Key.Text)))
            ReadBone(bone, properties);
        // One key at 0 holds a value throughout. Without it, numbers that only the earlier
        // animation moved would not be set at all, as an animation applies nothing but its
        // channels. Those that ReadBone added stay as they are.
        foreach (var held in previous.Channels)
            _channels.TryAdd(held.Target, new AnimationChannel(held.Target, [new(0, _startPose[held.Target])]));

        // Plain loops here and below: queries over these values had their code compiled as the game started.
        var timed = Timed(node["events"]);
        var events = new (float Time, string Name)[timed.Count];
        var duration = 0f;
        for (var i = 0; i < events.Length; i++)
        {
            events[i] = (timed[i].Time, timed[i].Value.Text);
            duration = Math.Max(duration, timed[i].Time);
        }

        // Takes the last key as written; a channel's lag does not lengthen the animation.
        foreach (var channel in _channels.Values)
            duration = Math.Max(duration, channel.End);
        if (node["length"] is { } length)
        {
            // A stated length can add a pause at the end but cut nothing off: with the last key at
            // 1.5, a length of 2 is taken and 1 is an error.
            duration = reader.Read<float>(length) is var stated && stated >= duration
                ? stated
                : throw length.Error("The animation has keys or events beyond its length.");
        }

        return new SkeletonAnimation(name, duration, [.. _channels.Values], events);
    }

    /// <summary>Parts "15 OutBack" and "[1, 2, OutBack]" into the value and its ease.</summary>
    private static (ContentNode Value, ContentNode? Ease) SplitEase(ContentNode node) => node switch
    {
        { IsScalar: true } when node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var value, var ease] =>
            (new(node.File, node.Line, value), new(node.File, node.Line, ease)),
        { IsList: true, Items: [_, .., { IsScalar: true, Text: [>= 'A' and <= 'Z', ..] } ease] } =>
            (new(node.File, node.Line, node.Items.SkipLast(1).ToArray()), ease),
        _ => (node, null),
    };

    private void ReadBone(ContentNode name, ContentNode properties)
    {
        var bone = data.Bones.FindIndex(bone => bone.Name == name.Text);
        if (bone < 0)
            throw name.Error($"There is no bone '{name.Text}'.");

        // Looked up ahead of the loop, so it delays all the bone's properties wherever it stands
        // among them.
        var lag = properties["lag"] is { } seconds ? reader.Read<float>(seconds) : 0;
        foreach (var (property, keys) in properties.Entries.Where(entry => entry.Key.Text != "lag"))
        {
            var (first, count) = property.Text switch
            {
                "x" => (BoneValue.X, 1),
                "y" => (BoneValue.Y, 1),
                "move" => (BoneValue.X, 2),
                "rotate" => (BoneValue.Rotation, 1),
                "scale" => (BoneValue.ScaleX, 2),
                "scaleX" => (BoneValue.ScaleX, 1),
                "scaleY" => (BoneValue.ScaleY, 1),
                "color" => (BoneValue.Red, 3),
                "alpha" => (BoneValue.Alpha, 1),
                "sprite" => (BoneValue.Sprite, 1),
                _ => throw property.Expected("one of x, y, move, rotate, scale, scaleX, scaleY, color, alpha, sprite, lag"),
            };
            for (var part = 0; part < count; part++)
            {
                // Each part gets its own channel. For bone 2, the second part of "scale" lands on
                // 2 * 10 + 3 + 1 = 24, its ScaleY.
                var target = bone * BoneValue.Count + first + part;
                var written = keys.IsMapping ? Timed(keys) : [(0, keys)];
                // A channel needs its first key at 0. Keys at 0.5 and 1 get one from the start
                // pose before them, making three; an empty mapping ends up with that one alone.
                var fromRest = written is [(0, _), ..] ? 0 : 1;
                var read = new AnimationKey[fromRest + written.Count];
                if (fromRest == 1)
                    read[0] = new(0, _startPose[target]);
                for (var i = 0; i < written.Count; i++)
                {
                    var (time, value) = written[i];
                    // Sprite values are indices, with nothing to blend between them, so they jump.
                    // They also bypass SplitEase, which would take a name of two words apart.
                    read[fromRest + i] = first == BoneValue.Sprite
                        ? new(time, spriteIndex(reader.Read<string?>(value), value), Jumps: true)
                        : ReadKey(time, value, part, count);
                }

                // Refuses, for example, "x" beside "move", as both drive BoneValue.X.
                if (!_channels.TryAdd(target, new AnimationChannel(target, read, lag)))
                    throw property.Error($"'{property.Text}' sets something that '{name.Text}' already has keys for.");
            }
        }
    }

    private AnimationKey ReadKey(float time, ContentNode node, int part, int partCount)
    {
        var (value, ease) = SplitEase(node);
        var number = partCount switch
        {
            1 => reader.Read<float>(value),
            2 => reader.Read<Vector2>(value)[part],
            _ => reader.Read<Color>(value).ToVector()[part],
        };
        // "Step" is caught here and does not reach the reading of eases; it becomes a jump
        // instead.
        return ease is null or { Text: Jump }
            ? new AnimationKey(time, number, Jumps: ease is not null)
            : new AnimationKey(time, number, reader.Read<Ease>(ease));
    }

    private List<(float Time, ContentNode Value)> Timed(ContentNode? mapping)
    {
        List<(float Time, ContentNode Value)> keys = [];
        foreach (var (key, value) in mapping?.Entries ?? [])
        {
            var time = reader.Read<float>(key);
            // Equal times fail too: 0, 0.5, 0.5 stops at the third. The finite check is needed for
            // NaN, which slips through both comparisons.
            if (time < 0 || !float.IsFinite(time) || (keys.Count > 0 && time <= keys[^1].Time))
                throw key.Error("Times start at 0 or later and must rise.");
            keys.Add((time, value));
        }

        return keys;
    }
}
