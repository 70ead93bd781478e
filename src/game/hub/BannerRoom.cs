using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>
/// Lifts an anchor at the foot of the window above the advertisement banner while the banner shows, and has the lists
/// beside it that measure themselves against it fit again.
/// </summary>
public sealed class BannerRoom : Component
{
    /// <summary>In world units: how high the banner stands.</summary>
    [Authored] private readonly float _height;

    private CameraAnchor? _anchor;

    /// <summary>How far the anchor is lifted now.</summary>
    public float Lift { get; private set; }

    /// <summary>None where the game's services do not run, as in a preview of the page.</summary>
    private static AdsService? Ads => Services.Get<AdsService>();

    protected override void OnCreated() => _anchor = RequireComponent<CameraAnchor>();

    // A hidden page does not listen, and reads the banner again when it shows.
    protected override void OnEnabled()
    {
        if (Ads is not { } ads)
            return;

        ads.BannerShownStateChanged += OnBannerShownStateChanged;
        OnBannerShownStateChanged(ads.IsBannerShown);
    }

    protected override void OnDisabled()
    {
        if (Ads is { } ads)
            ads.BannerShownStateChanged -= OnBannerShownStateChanged;
    }

    private void OnBannerShownStateChanged(bool isShown)
    {
        var lift = isShown ? _height : 0;
        if (_anchor is not { Camera: { PixelSizeOrthographic: > 0 } camera } anchor || lift == Lift)
            return;

        Lift = lift;
        anchor.OffsetY = lift / camera.PixelSizeOrthographic;
        if (Transform.Parent is { } owner)
        {
            foreach (var element in owner.SceneObject.GetComponentsInChildren<Element>(includeInactive: true))
                element.RefreshSize();
        }
    }
}
