using System;
using System.Numerics;
using System.Threading;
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

    /// <summary>Those of the template, as a show that was cut short leaves the titles part grown.</summary>
    private (Vector3 Welcome, Vector3 Name)? _scales;

    /// <param name="locationName">Asked again when the language changes, which the player may do while it shows.</param>
    /// <param name="cut">Takes it away at once, as when its page goes.</param>
    public static async GameTask Show(Func<string> locationName, CancellationToken cut = default)
    {
        var introduction = Pooled.Take<LocationIntroduction>();
        void Rename(Locale _) => introduction._locationNameText.Text = locationName();
        Rename(Localization.SelectedLocale);
        Localization.LocaleChanged += Rename;
        var play = introduction.Play();
        try
        {
            await play.ToTask(cut);
        }
        finally
        {
            Localization.LocaleChanged -= Rename;
        }

        if (!play.IsComplete)
            Recycler.Release(introduction);
    }

    private Sequence Play()
    {
        _fadeGroup.SetAlpha(1);
        Position2D = Vector2.Zero;
        var (welcome, name) = _scales ??= (_welcomeText.LocalScale, _locationNameText.Transform.LocalScale);
        return new Sequence().SetLink(this)
            .AppendInterval(StartDelay)
            .Append(PopIn(_welcomeText, welcome))
            .Append(PopIn(_locationNameText.Transform, name))
            .AppendInterval(HoldDuration)
            .Append(_fadeGroup.Fade(0, FadeDuration).SetEase(Ease.InSine))
            .InsertCallback(_welcomeVfxDelay, () => _welcomeVfx.Play())
            .OnComplete(() => Recycler.Release(this));
    }

    private Tween<Vector3> PopIn(Transform title, Vector3 scale) =>
        title.TweenScale(scale, _scaleDuration).From(Vector3.Zero).SetEase(Ease.OutBack);
}
