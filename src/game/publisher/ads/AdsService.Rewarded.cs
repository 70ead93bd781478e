/*
 * Shows a rewarded video and turns the SDK's callbacks into one awaited result. The first callback
 * to set the result wins, and later ones cannot change it. The handlers are added just before a
 * load or a show and removed in a finally block, so they do not answer for a later video. After
 * each show the next video is requested.
 */
using System;
using PellowSdk.Ads;
using Quillmar.Engine;

namespace Vesk;

public sealed partial class AdsService
{
    /// <summary>Also for a reward that comes after the video was closed, too late to change the result.</summary>
    public event Action? RewardedVideoRewardReceived;

    /// <summary>Loads one first if need be, and never waits for the SDK to start.</summary>
    public async GameTask<RewardedVideoShowResult> ShowRewardedVideo(RewardedVideoPlacement placement)
    {
        if (!Ads.IsInitialized || !(Ads.IsRewardedLoaded || await LoadRewardedVideo()))
            return RewardedVideoShowResult.ShowFailed;

        var result = new CompletionSource<RewardedVideoShowResult>();
        var hasFailed = false;
        void OnHidden() => result.TrySetResult(RewardedVideoShowResult.RewardNotReceived);
        // True only if the failure came first; one that follows a reward or the closing leaves it
        // false.
        void OnFailed(AdsFailInfo info) => hasFailed = result.TrySetResult(RewardedVideoShowResult.ShowFailed);
        void OnReward()
        {
            if (hasFailed)
                return;

            // Raised before the result is set, so listeners have heard of the reward before the
            // caller goes on. After OnHidden the result stays RewardNotReceived, but the event is
            // still raised.
            Log.Guard(() => RewardedVideoRewardReceived?.Invoke());
            result.TrySetResult(RewardedVideoShowResult.RewardReceived);
        }

        Ads.OnRewardHidden += OnHidden;
        Ads.OnRewardDisplayFailedEvent += OnFailed;
        try
        {
            Ads.ShowReward(placement.ToString(), OnReward);
            return await result.Task;
        }
        finally
        {
            Ads.OnRewardHidden -= OnHidden;
            Ads.OnRewardDisplayFailedEvent -= OnFailed;
            Ads.LoadReward();
        }
    }

    private static async GameTask<bool> LoadRewardedVideo()
    {
        var answer = new CompletionSource<bool>();
        void OnLoaded() => answer.TrySetResult(true);
        void OnFailed(AdsFailInfo info) => answer.TrySetResult(false);

        Ads.OnRewardLoadedEvent += OnLoaded;
        Ads.OnRewardLoadFailedEvent += OnFailed;
        try
        {
            // Called after the handlers are in place, so an answer that comes during the call is
            // not missed.
            Ads.LoadReward();
            return await answer.Task;
        }
        finally
        {
            Ads.OnRewardLoadedEvent -= OnLoaded;
            Ads.OnRewardLoadFailedEvent -= OnFailed;
        }
    }
}
