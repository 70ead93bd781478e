using System.Linq;
using PellowSdk.Ads;
using PellowSdk.Core;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk;
using Vesk.Config;
using Vesk.Tests;

namespace PellowSdk.Tests;

/// <summary>The game's side of the SDK: its ads service, and a main scene to show advertisements over.</summary>
internal static partial class Sdk
{
    public static AdsService Ads => Services.Require<AdsService>();

    /// <summary>The SDK, the main scene and the services, with these features open and no others.</summary>
    public static void StartGame(this HeadlessGame game, params FeatureType[] unlocked)
    {
        var conditions = unlocked.Select(feature => $"{feature}: [Initial]");
        Boot.Replace<FeatureUnlockConfig>($"unlockConditions: {{{string.Join(", ", conditions)}}}");
        StartCore();
        Scenes.Load("Main");
        game.StartServices();
        game.StepSeconds(1);
    }

    public static void WatchRewardedVideo(this HeadlessGame game)
    {
        if (!PellowSdkCore.Initialized)
            StartCore();
        game.StepUntil(() => AdsManager.Instance.IsInitialized);
        Ads.ShowRewardedVideo(AdsService.RewardedVideoPlacement.Cheats).Forget();
        game.WatchAd();
    }
}
