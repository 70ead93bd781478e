/*
 * Adds to the shared loading a coloured strip that exists only between Show and Hide.
 */
using PellowSdk.Ads;
using Quillmar.Engine;

namespace PellowSdk.Local;

internal sealed class LocalBanner(LocalMediation mediation, string id, Color background)
    : LocalAdUnit(mediation, id), IBannerAdUnit
{
    private AdBanner? _view;

    public void Show()
    {
        _view ??= LocalMediation.Instantiate<AdBanner>("ads/Banner");
        _view.Background = background;
    }

    public void Hide()
    {
        _view?.SceneObject.Destroy();
        // Forgotten, so that the next Show makes a new strip.
        _view = null;
    }
}
