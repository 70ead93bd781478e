/*
 * Pairs a transform with the rotation that PlayRotationAnimation gives it.
 */
using Quillmar.Engine;

namespace Vesk.Utility;

[Authored]
public readonly record struct RotationAnimationParams(
    Transform TargetTransform, SimpleRotationAnimationParams AnimationParams);
