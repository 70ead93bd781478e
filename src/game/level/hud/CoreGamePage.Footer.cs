using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

// The footer's positions are local to the foot of the window, so they hold when that is resized.
public sealed partial class CoreGamePage
{
    private const float FooterYOffset = 9.5f;
    private const float BannerShownYOffset = 3.62f;
    private const float FooterSlideDuration = 0.5f;

    [Authored] private readonly LevelPageLayout _layout = null!;
    [Authored] private readonly Transform _hideFooterArrow = null!;

    private Vector3 _startFooterPosition;
    private Tween? _hideFooterTween;

    [Authored]
    public Image FooterContainer { get; } = null!;

    /// <summary>Changes as the footer starts to slide.</summary>
    public bool IsFooterVisible { get; private set; }

    private static AdsService Ads => Services.Require<AdsService>();

    // The footer keeps no room for a banner, so it rises over one whether it is shown or slid away.
    private void OnBannerShownStateChanged(bool isShown) => _layout.SetLift(isShown ? BannerShownYOffset : 0);

    private void OnHideFooterButtonClicked()
    {
        _hideFooterTween?.Kill();
        IsFooterVisible = !IsFooterVisible;
        _hideFooterArrow.LocalEulerAngles = new Vector3(0, 0, IsFooterVisible ? 0 : 180);
        var y = IsFooterVisible ? _startFooterPosition.Y : FooterYOffset - FooterContainer.Size.Y;
        _hideFooterTween = FooterContainer.Transform.TweenLocalMoveY(y, FooterSlideDuration).OnUpdate(_layout.Refresh);
    }
}
