/*
 * Turns unlock events into message boxes shown in turn. OnUnlocked queues a feature if it has a
 * view config, and starts ShowQueued unless that loop is already running. Unload unsubscribes and
 * empties the queue, so a running loop ends once its open box is closed.
 */
using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.Core;

/// <summary>Presents each feature that opens during the level, one after another.</summary>
public sealed class FeatureCollectSubService : CoreGameSubService
{
    private readonly Queue<UnlockData> _queuedUnlocks = [];

    /// <summary>While true, the level's completion waits.</summary>
    public bool IsPlaying { get; private set; }

    public override void Start() => Services.Require<FeatureUnlockService>().Unlocked += OnUnlocked;

    public override void Unload()
    {
        Services.Require<FeatureUnlockService>().Unlocked -= OnUnlocked;
        _queuedUnlocks.Clear();
    }

    private void OnUnlocked(FeatureType featureType)
    {
        if (Service.Configs.Require<FeatureUnlockConfig>().GetUnlockViewConfig(featureType) is not { } viewConfig)
            return;
        _queuedUnlocks.Enqueue(new UnlockData(viewConfig, featureType));
        // If B unlocks while A's box is open, B only joins the queue, and the running loop takes
        // it next.
        if (!IsPlaying)
            ShowQueued().Forget();
    }

    private async GameTask ShowQueued()
    {
        IsPlaying = true;
        try
        {
            while (_queuedUnlocks.TryDequeue(out var unlock))
            {
                var data = new FeatureCollectedMessageBox.Data(unlock.FeatureType, unlock.ViewConfig);
                await MessageManager.Open<FeatureCollectedMessageBox, FeatureCollectedMessageBox.Data>(data)
                    .WaitForCloseComplete();
            }
        }
        finally
        {
            // Reset even if a box fails to open, or the level's completion would go on waiting and
            // later unlocks would never start the loop.
            IsPlaying = false;
        }
    }

    private sealed record UnlockData(FeatureUnlockViewConfig ViewConfig, FeatureType FeatureType);
}
