/*
 * Parents objects and sets their local position, angles and scale in one call. The SetupToParent
 * overloads take components or scene objects on either side, and all lead to the one for two
 * components, which resets the pose. The Setup overloads take a pose as values or from a config.
 */
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Utility;

/// <summary>Puts an object in its place under a parent. A transform is a component, so it serves as either.</summary>
public static class TransformExtensions
{
    /// <summary>At the parent's origin, neither turned nor scaled.</summary>
    public static void SetupToParent(this Component child, Component parent, bool setupParentLayer = true)
    {
        // The parent comes first, because the local pose is measured from it.
        child.Transform.SetParent(parent.Transform);
        child.Transform.SetLocalPose(Vector3.Zero, Vector3.Zero, Vector3.One);
        if (setupParentLayer)
            child.SceneObject.SetLayer(parent.SceneObject.Layer);
    }

    /// <summary>
    /// Hands on the parent's transform, which is itself a component, and so reaches the overload
    /// above.
    /// </summary>
    public static void SetupToParent(this Component child, SceneObject parent, bool setupParentLayer = true) =>
        child.SetupToParent(parent.Transform, setupParentLayer);

    public static void SetupToParent(this SceneObject child, Component parent, bool setupParentLayer = true) =>
        child.Transform.SetupToParent(parent, setupParentLayer);

    public static void SetupToParent(this SceneObject child, SceneObject parent, bool setupParentLayer = true) =>
        child.Transform.SetupToParent(parent.Transform, setupParentLayer);

    /// <summary>
    /// Leaves parent and layer alone, so the pose counts from whatever parent the transform has.
    /// </summary>
    public static void SetupFromConfig(this Transform transform, TransformConfig config) =>
        transform.SetLocalPose(config.LocalPosition, config.LocalRotation, config.LocalScale);

    /// <summary>Under the container and on its layer.</summary>
    public static void Setup(
        this Transform transform, Transform container, Vector3 localPosition, Vector3 localRotation, Vector3 localScale)
    {
        // Here the layer always follows the container; SetupToParent can leave it as it was.
        transform.SceneObject.SetLayer(container.SceneObject.Layer);
        transform.SetParent(container);
        transform.SetLocalPose(localPosition, localRotation, localScale);
    }

    public static void Setup(this Transform transform, Transform container, TransformConfig config) =>
        transform.Setup(container, config.LocalPosition, config.LocalRotation, config.LocalScale);

    /// <summary>
    /// Replaces all three values, with the rotation given as Euler angles.
    /// </summary>
    private static void SetLocalPose(this Transform transform, Vector3 position, Vector3 angles, Vector3 scale) =>
        (transform.LocalPosition, transform.LocalEulerAngles, transform.LocalScale) = (position, angles, scale);
}
