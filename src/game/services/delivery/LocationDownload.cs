using System;
using System.Threading;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk;

/// <summary>
/// Fetches a location's content for the player, who is told when it does not come and may try again or turn back.
/// </summary>
public static class LocationDownload
{
    private const string FailedKey = "Messages/Download/Failed";

    /// <summary>False if the player gave up on it. Cancellation and faults of the game itself are passed on.</summary>
    public static async GameTask<bool> Ensure(string locationId, CancellationToken token, IProgress<float>? progress)
    {
        while (true)
        {
            try
            {
                await Services.Require<ContentDeliveryService>().DownloadLocation(locationId, token, progress);
                return true;
            }
            catch (Exception failure) when (IsUnavailable(failure) && !token.IsCancellationRequested)
            {
                Log.Warning($"[Delivery] {locationId} did not come: {failure.GetType().Name} {failure.Message}");
                if (!await AskToRetry(locationId))
                    return false;
            }
        }
    }

    /// <summary>What the server or the network is to blame for, rather than the game.</summary>
    public static bool IsUnavailable(Exception failure) => failure is DownloadDependenciesNotFoundException
        or InternetReachabilityException or TimeoutException or RemoteDownloadException;

    /// <summary>Escape counts as turning back.</summary>
    private static async GameTask<bool> AskToRetry(string locationId)
    {
        var name = Service.Configs.Require<LocationsConfig>().GetViewConfig(locationId)?.DisplayName ?? locationId;
        var retry = false;
        var question = new DialogMessageBox.Data
        {
            IsDialog = true,
            Message = Texts.Get(FailedKey, name),
            ConfirmText = new LocalizedString("Messages/TryAgain"),
            CancelText = new LocalizedString("Messages/Back"),
            OnConfirmClicked = () => retry = true,
        };
        await MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(question).WaitForCloseComplete();
        return retry;
    }
}
