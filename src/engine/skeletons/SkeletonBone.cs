using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Ties a direct child of a <see cref="Skeleton"/>'s object to a bone: it follows the bone, or drives it.</summary>
public sealed class SkeletonBone : Component, IAfterLoad
{
    [Authored] private string _bone = null!;

    private Skeleton? _skeleton;
    private int _index;

    /// <summary>
    /// While true, the bone and all that hangs from it go where the transform is, with no delay; its own keys for
    /// position, rotation and scale are passed over.
    /// </summary>
    public bool DrivesBone
    {
        get;
        set
        {
            field = value;
            _skeleton?.SetDriver(_index, value ? Transform : null);
        }
    }

    private Skeleton ParentSkeleton => Transform.Parent?.GetComponent<Skeleton>()
        ?? throw new InvalidOperationException($"{Transform.Path} must be a child of a skeleton's object.");

    void IAfterLoad.OnAfterLoad() => _index = ParentSkeleton.Data.IndexOfBone(_bone);

    internal void Follow()
    {
        if (DrivesBone || _skeleton is null)
            return;

        // A mirrored bone is taken to be mirrored in x.
        var m = _skeleton.Pose.MatrixOf(_index);
        var width = new Vector2(m.M11, m.M12).Length() * (m.GetDeterminant() < 0 ? -1 : 1);
        Transform.LocalPosition = Transform.LocalPosition.WithXY(m.Translation);
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-m.M21, m.M22) * Maths.RadiansToDegrees);
        Transform.LocalScale = new Vector3(width, new Vector2(m.M21, m.M22).Length(), 1);
    }

    protected override void OnEnabled()
    {
        _skeleton = ParentSkeleton;
        _skeleton.Attach(this);
        _skeleton.SetDriver(_index, DrivesBone ? Transform : null);
        Follow();
    }

    protected override void OnDisabled()
    {
        _skeleton?.SetDriver(_index, null);
        _skeleton?.Detach(this);
        _skeleton = null;
    }
}
