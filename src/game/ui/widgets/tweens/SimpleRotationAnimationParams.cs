/*
 * Describes one rotation without its transform, for TweenLocalRotate to play.
 */
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Utility;

[Authored]
public readonly record struct SimpleRotationAnimationParams(
    Angles StartRotation, Angles FinishRotation, float Delay, float Duration, RotateMode Mode, Ease Ease);
