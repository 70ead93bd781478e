using System.Numerics;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk;

/// <summary>Turns the hands of a clock on from wherever they stand.</summary>
[Authored]
public sealed class CityClockView : Component
{
    private readonly Transform? _hoursHand;
    private readonly Transform? _minutesHand;

    /// <summary>Seconds for one turn of the minutes hand.</summary>
    private readonly float _hourDuration;

    protected override void OnCreated()
    {
        Turn(_minutesHand, _hourDuration);
        Turn(_hoursHand, _hourDuration * 12);
    }

    private void Turn(Transform? hand, float duration) => hand?
        .TweenLocalRotate(new Vector3(0, 0, -360), duration, RotateMode.LocalAxisAdd)
        .SetLoops(Tween.Endless).SetupLink(SceneObject);
}
