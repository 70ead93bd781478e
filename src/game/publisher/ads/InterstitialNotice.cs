using System;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>Announces an interstitial.</summary>
public abstract class InterstitialNotice : Message
{
    /// <summary>Blocks input for the advertisement, and closes the box whatever becomes of it.</summary>
    protected async GameTask PlayAndClose(AdsService.InterstitialPlacement placement, Action? afterwards = null)
    {
        var opening = Context ?? throw new InvalidOperationException("The notice is not open.");
        try
        {
            using var blocker = new BlockerScope(SceneObject.Layer);
            await Services.Require<AdsService>().ShowInterstitial(placement);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        if (afterwards is not null)
            Log.Guard(afterwards);

        // The game went on behind the advertisement. A box that opened meanwhile is the player's to answer first.
        while (opening.View is not null && (MessageManager.IsInTransition || MessageManager.TopContext != opening))
            await GameTask.NextFrame();
        if (opening.View is not null)
            await MessageManager.CloseLastAsync();
    }
}
