using System;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>Announces an interstitial.</summary>
public abstract class InterstitialNotice : Message
{
    /// <summary>Blocks input until the box has closed, which it does whatever becomes of the advertisement.</summary>
    protected async GameTask PlayAndClose(AdsService.InterstitialPlacement placement, Action? afterwards = null)
    {
        using var blocker = new BlockerScope(SceneObject.Layer);
        try
        {
            await Services.Get<AdsService>().ShowInterstitial(placement);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        if (afterwards is not null)
            Log.Guard(afterwards);
        await MessageManager.CloseLastAsync();
    }
}
