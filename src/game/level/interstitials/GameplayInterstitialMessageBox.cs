/*
 * Both buttons share one handler, hooked up on creation, which passes the gameplay placement to
 * PlayAndClose. Each time the box starts to open, its text is filled in with the number of items
 * left.
 */
using Quillmar.Engine;
using Vesk.Core;

namespace Vesk.UI;

/// <summary>A break in a long level. Either button plays the advertisement.</summary>
public sealed class GameplayInterstitialMessageBox : InterstitialNotice
{
    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Button _continueButton = null!;
    [Authored] private readonly SdfText _descriptionText = null!;
    [Authored] private readonly LocalizedString _descriptionTextPattern = null!;

    public override GameTask OnCreate()
    {
        _closeButton.Click += ShowAds;
        _continueButton.Click += ShowAds;
        return base.OnCreate();
    }

    protected override GameTask OnOpenStart()
    {
        // Read at opening and not in OnCreate, so the text gives the count as it stands now.
        var targets = Services.Require<CoreGameService>().RequireSubService<LevelTargetsSubService>();
        _descriptionText.Text = _descriptionTextPattern.Get(targets.ItemsLeft);
        return base.OnOpenStart();
    }

    private void ShowAds() => PlayAndClose(AdsService.InterstitialPlacement.GameplayInterstitial).Forget();
}
