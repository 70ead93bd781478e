using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>
/// The welcome title of a location. It takes no input, so that the board answers taps from its first frame. The pool
/// resets the root's z, so the template keeps its depth in the children.
/// </summary>
public sealed class LocationIntroduction : Element, IRecyclable
{
    private const float StartDelay = 0.5f;
    private const float HoldDuration = 2;
    private const float FadeDuration = 0.3f;

    [Authored] private readonly FadeGroup _fadeGroup = null!;
    [Authored] private readonly Transform _welcomeText = null!;
    [Authored] private readonly SdfText _locationNameText = null!;
    [Authored] private readonly float _scaleDuration = 0.3f;
    [Authored] private readonly ParticleSystem _welcomeVfx = null!;
    [Authored] private readonly float _welcomeVfxDelay;

    public static GameTask Show(string locationName) => Pooled.Take<LocationIntroduction>().Play(locationName).ToTask();

    private Sequence Play(string locationName)
    {
        _locationNameText.Text = locationName;
        _fadeGroup.SetAlpha(1);
        Position2D = Vector2.Zero;
        return new Sequence().SetLink(this)
            .AppendInterval(StartDelay)
            .Append(PopIn(_welcomeText))
            .Append(PopIn(_locationNameText.Transform))
            .AppendInterval(HoldDuration)
            .Append(_fadeGroup.Fade(0, FadeDuration).SetEase(Ease.InSine))
            .InsertCallback(_welcomeVfxDelay, () => _welcomeVfx.Play())
            .OnComplete(() => Recycler.Release(this));
    }

    private Tween<Vector3> PopIn(Transform title) =>
        title.TweenScale(title.LocalScale, _scaleDuration).From(Vector3.Zero).SetEase(Ease.OutBack);
}
