/*
 * Turns animation values into the matrices, alphas and bounds that a skeleton is drawn with.
 * Sample refills the values, Assemble derives the rest from them, and Draw and MatrixOf read the
 * result. Assemble must therefore run after each Sample, and again when a driver may have moved,
 * before either of those is used. The values lie in one array, BoneValue.Count of them to a bone.
 */
using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Where one skeleton's bones are and what they show, in the skeleton's own space.</summary>
internal sealed class SkeletonPose(SkeletonData data)
{
    private readonly float[] _values = [.. data.RestPose];
    private readonly Matrix3x2[] _matrices = new Matrix3x2[data.Bones.Count];
    private readonly float[] _alphas = new float[data.Bones.Count];

    /// <summary>For each bone, the transform that places it instead of the animation, if any.</summary>
    public Transform?[] Drivers { get; } = new Transform?[data.Bones.Count];

    /// <summary>Around the sprites that show.</summary>
    public Bounds Bounds { get; private set; }

    public Matrix3x2 MatrixOf(int bone) => _matrices[bone];

    public void Sample(AnimationTracks tracks)
    {
        // A value that no track writes would otherwise keep what an earlier animation left there.
        data.RestPose.CopyTo(_values, 0);
        tracks.Apply(_values);
    }

    /// <summary>Hangs the sampled bones from one another.</summary>
    public void Assemble(Sprite[] sprites)
    {
        Bounds? bounds = null;
        // Parents have to come before their children in the data, as a child reads its parent's
        // matrix and alpha from this same pass.
        for (var i = 0; i < _matrices.Length; i++)
        {
            var bone = data.Bones[i];
            var values = ValuesOf(i);
            // A driver's matrix skips the parent bone: its transform is a direct child of the
            // skeleton's object, so it is already in the skeleton's space.
            _matrices[i] = Drivers[i] is { } driver ? LocalMatrix(driver)
                : bone.Parent < 0 ? LocalMatrix(bone, values)
                : LocalMatrix(bone, values) * _matrices[bone.Parent];
            // Fading carries down, also below a driven bone: 0.5 under a parent at 0.5 gives 0.25.
            // It must be set before ShownSprite reads it.
            _alphas[i] = Maths.Clamp01(values[BoneValue.Alpha]) * (bone.Parent < 0 ? 1 : _alphas[bone.Parent]);

            if (ShownSprite(i, sprites) is { } sprite)
            {
                // Not the sprite's bounds, which take in the whole canvas that a part is drawn on.
                var painted = Rect.FromMinMax(sprite.Vertices[0], sprite.Vertices[2]);
                var own = Bounds.FromRect(painted).Transformed(SpriteMatrix(i));
                bounds = bounds?.Union(own) ?? own;
            }
        }

        Bounds = bounds ?? default;
    }

    public void Draw(DrawList list, Sprite[] sprites, in Matrix4x4 toWorld, Color tint)
    {
        // The drawing order is separate from the order of the bones, which is bound by parentage.
        foreach (var i in data.DrawOrder)
        {
            if (ShownSprite(i, sprites) is not { } sprite)
                continue;

            var values = ValuesOf(i);
            var color = new Color(values[BoneValue.Red], values[BoneValue.Green], values[BoneValue.Blue], _alphas[i]);
            list.AddSprite(sprite, SpriteMatrix(i) * toWorld, color * tint);
        }
    }

    private static Matrix3x2 LocalMatrix(Bone bone, ReadOnlySpan<float> values)
    {
        // Sampled scale multiplies the bone's own, while rotation and position add to it: 30
        // degrees with a sampled 15 gives 45.
        var scale = bone.Scale * new Vector2(values[BoneValue.ScaleX], values[BoneValue.ScaleY]);
        var (sin, cos) = MathF.SinCos((bone.Rotation + values[BoneValue.Rotation]) * Maths.DegreesToRadians);
        var position = bone.Position + new Vector2(values[BoneValue.X], values[BoneValue.Y]);
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    private static Matrix3x2 LocalMatrix(Transform driver)
    {
        var m = Matrix4x4.CreateScale(driver.LocalScale) * Matrix4x4.CreateFromQuaternion(driver.LocalRotation);
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, driver.LocalPosition.X, driver.LocalPosition.Y);
    }

    private ReadOnlySpan<float> ValuesOf(int bone) => _values.AsSpan(bone * BoneValue.Count, BoneValue.Count);

    /// <summary>
    /// The index is cut toward zero, so 2.7 shows sprite 2, and only -1 or less shows none.
    /// </summary>
    private Sprite? ShownSprite(int bone, Sprite[] sprites) =>
        (int)ValuesOf(bone)[BoneValue.Sprite] is >= 0 and var index && _alphas[bone] > 0 ? sprites[index] : null;

    /// <summary>
    /// The offset turns and scales with the bone: (2, 0) on a bone at (10, 0) turned by 90 degrees
    /// puts the sprite at (10, 2).
    /// </summary>
    private Matrix4x4 SpriteMatrix(int bone) =>
        new(_matrices[bone] with { Translation = Vector2.Transform(data.Bones[bone].SpriteOffset, _matrices[bone]) });
}
