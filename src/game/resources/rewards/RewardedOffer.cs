using PellowSdk.Analytics;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>A button that offers something for watching a video.</summary>
internal sealed class RewardedOffer(Ads.Placement reportedAs, AdsService.RewardedVideoPlacement placement)
{
    public void Report(PellowOfferStates state) =>
        Service.Analytics.Ads.AdsOffer(reportedAs, PellowAdsOfferTypes.Button, state);

    /// <summary>Whether the reward was earned. If not, the player has been told so on that layer.</summary>
    public async GameTask<bool> Watch(int layer)
    {
        Report(PellowOfferStates.Accepted);
        var result = await Services.Require<AdsService>().ShowRewardedVideo(placement);
        Report(PellowOfferStates.Completed);
        if (result == AdsService.RewardedVideoShowResult.RewardReceived)
            return true;

        FloatingMessage.Show(Texts.Get("FloatingMessage/SomethingWentWrong"), layer);
        return false;
    }
}
