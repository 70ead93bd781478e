/*
 * Carries an item out of the object along one of two paths: HandOutAtBone leaves it where the
 * object stands, while FlyToSpawnPoint first moves the bone to a chosen point. Both store the
 * bone's pose beforehand, so that RestoreBone can bring it back after the disappear animation, and
 * both end in HandOut. PutItemsBack calls HandOut too, without animation, for items that a resumed
 * level still owes the board.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.Core;

// How an item gets from the object to the board.
public sealed partial class ItemSpawnerInteractiveObject
{
    private const string MoveEvent = "move";
    private const float MinScatter = 0.5f;
    private const float MaxScatter = 1.5f;

    private static readonly Vector3 InFront = new(0, 0, -0.1f);

    [Authored] private string _moveAnimationName = "";
    [Authored] private float _itemScale = 1;
    [Authored] private Vector3 _spawnOffset;
    [Authored] private float _rotationOffset;
    [Authored] private bool _flipImageX;
    [Authored] private SpawnerAnimationCreator _spawnerAnimationCreator = null!;
    [Authored] private float _flySpeed = 10;
    [Authored] private SkeletonBone _overrideBone = null!;
    [Authored] private Transform _spawnTransform = null!;
    [Authored] private bool _flipXOnFly;

    private readonly List<SpawnPointData> _spawnPoints = [];
    /// <summary>
    /// Indices into _spawnPoints handed out in the current round. It is not filled from saved data,
    /// so a resumed level begins a new round.
    /// </summary>
    private readonly HashSet<int> _usedSpawnPointIndices = [];
    private BoneTransformData _boneData;

    /// <summary>The item would then fly only after the whole active animation.</summary>
    public bool LacksMoveEvent =>
        _moveAnimationName.Length > 0 && _skeleton.Data.FindAnimation(_activeAnimationName)?.Raises(MoveEvent) != true;

    private Transform Bone => _overrideBone.Transform;

    /// <summary>
    /// True for a half turn about Y or a negative X scale. The remainder and absolute value make
    /// -180 and 540 count as 180.
    /// </summary>
    private bool IsMirrored =>
        Maths.Approximately(MathF.Abs(Transform.EulerAngles.Y % 360), 180) || Transform.LossyScale.X < 0;

    private int ZoneOfBone
    {
        get
        {
            GameController.RequireSubService<LocationLoaderSubService>().LocationView
                .IsInsideAnyZone(Bone.Position, out var zone);
            return zone;
        }
    }

    private async GameTask HandOutAtBone()
    {
        StoreBone();
        await PlayThrough(_activeAnimationName);
        // The zone is read after the animation, so it is the one where the bone has ended up.
        HandOut(_spawnTransform, ZoneOfBone, InFront);
    }

    private async GameTask FlyToSpawnPoint()
    {
        var target = TakeSpawnPoint();
        var flies = _moveAnimationName.Length > 0;
        // With a move animation named, the flight begins at the move event, partway through the
        // active animation; otherwise that animation is played out.
        await (flies ? PlayUntilMove() : PlayThrough(_activeAnimationName));

        _overrideBone.DrivesBone = true;
        // Stored before the flip and the flight below change the bone, or RestoreBone would bring
        // back the changed pose.
        StoreBone();
        // If the skeleton has no such animation the flight is skipped, and the item still goes to
        // the target's zone.
        if (PlayAnimation(_moveAnimationName, loop: true, blend: true) is not null)
        {
            // Turns the bone round for a mirrored object, or, where _flipXOnFly is set, for a
            // target to its left. The two do not cancel out: one flip is made even if both hold.
            var isMirrored = IsMirrored;
            if (isMirrored || (_flipXOnFly && target.Point.Position.X < Bone.Position.X))
                Bone.LocalScale = Bone.LocalScale.WithX(-Bone.LocalScale.X);
            await _spawnerAnimationCreator.PlayFlyAnimation(Bone, target.Point, _flySpeed, isMirrored)
                .ToTask().WithCancellation(_unloaded.Token);
        }

        HandOut(target.Point, target.ZoneID, Vector3.Zero);
    }

    /// <summary>An animation that lacks the event is played through.</summary>
    private GameTask PlayUntilMove()
    {
        var entry = PlayRequired(_activeAnimationName);
        // Completed by the first move event. TrySetResult lets the event come again without
        // throwing, and WhenAny keeps an animation without the event from waiting forever.
        var moved = new CompletionSource();
        entry.EventReached += name =>
        {
            if (name == MoveEvent)
                moved.TrySetResult();
        };
        return GameTask.WhenAny(moved.Task, entry.PlayAsync()).WithCancellation(_unloaded.Token);
    }

    private SpawnPointData TakeSpawnPoint()
    {
        // Each point is used once before any comes again. With three points and 0 and 2 used, only
        // 1 is left; the fourth call clears the set and may pick 1 once more. There must be at
        // least one point, which ProcessInteraction checks.
        if (_usedSpawnPointIndices.Count == _spawnPoints.Count)
            _usedSpawnPointIndices.Clear();
        var index = Chance.Pick(Enumerable.Range(0, _spawnPoints.Count).Except(_usedSpawnPointIndices).ToList());
        _usedSpawnPointIndices.Add(index);
        return _spawnPoints[index];
    }

    private void PutItemsBack(int count)
    {
        // Five items spawned and three collected give a count of 2. Zero or less puts nothing
        // back.
        for (var i = 0; i < count; i++)
        {
            // A random direction and a distance between the two scatter limits spread the items in
            // a ring, so that they do not lie on one spot.
            var (sin, cos) = MathF.SinCos(Chance.Range(0f, 360f) * Maths.DegreesToRadians);
            HandOut(_spawnTransform, ZoneOfBone, new Vector3(cos, sin, 0) * Chance.Range(MinScatter, MaxScatter));
        }
    }

    private void HandOut(Transform point, int zone, Vector3 offset)
    {
        // The item is registered under the given point and zone, but it is placed at
        // _spawnTransform whichever point was passed.
        var item = GameController.RequireSubService<ItemsSpawnerSubService>().SpawnItem(_config.ItemId, zone, point);
        (item.Transform.Position, item.Transform.Rotation) = (_spawnTransform.Position, Quaternion.Identity);

        // Sets the X scale to -1 rather than negating it, so an image that is already flipped
        // stays flipped.
        if (_flipImageX)
            item.Image.Transform.LocalScale = item.Image.Transform.LocalScale.WithX(-1);
        item.Image.SetNativeSize();
        item.Image.Rebuild();

        var (bone, own) = (Bone.LocalEulerAngles, Transform.EulerAngles);
        item.IconContainer.LocalScale = new Vector3(_itemScale, _itemScale, 1);
        // The icon takes the bone's tilt and the object's own turn, since the item itself was
        // given no rotation.
        item.IconContainer.LocalEulerAngles =
            new Vector3(bone.X, own.Y, bone.Z + _rotationOffset + Maths.DeltaAngle(0, own.Z));

        // From here on the item is a child, so the offsets count in the object's local space and
        // the item's size follows the object's scale. The colliders are updated after that, once
        // position and scale are final.
        item.Transform.SetParent(Transform);
        item.Transform.LocalPosition += offset + _spawnOffset;
        item.Transform.LocalScale = Vector3.One;
        item.UpdateColliders();
        item.CollectStarted += OnCollectStarted;
    }

    private void OnCollectStarted(ItemView item)
    {
        // Unsubscribing first means that an item is reported once per hand-out.
        item.CollectStarted -= OnCollectStarted;
        Log.Raise(ItemCollected, this, item);
    }

    private void StoreBone() => _boneData = new(Bone.LocalPosition, Bone.LocalRotation, Bone.LocalScale);

    private async GameTask RestoreBone()
    {
        // Set here as well, because the path without a flight has not done it. The stored pose is
        // held for one frame before the bone is released to the animation.
        _overrideBone.DrivesBone = true;
        (Bone.LocalPosition, Bone.LocalRotation, Bone.LocalScale) = _boneData;
        await GameTask.NextFrame(_unloaded.Token);
        _overrideBone.DrivesBone = false;
    }

    private readonly record struct SpawnPointData(Transform Point, int ZoneID);

    private readonly record struct BoneTransformData(
        Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale);
}
