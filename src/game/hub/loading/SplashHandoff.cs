using PellowSdk.Core;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;

namespace Vesk;

/// <summary>The splash waits for the SDK to start, and then opens the loading page, which starts the services.</summary>
internal sealed class SplashHandoff : ISplashHandoff
{
    public bool IsReady => PellowSdkCore.Initialized;

    public void Prepare()
    {
        RemoteContent.BaseAddress ??= RemoteContentUrl.Current;
        _ = ConfigsService.LoadAhead();
    }

    public GameTask OpenFirstPage() => PageManager.Open<LoadingPage>().WaitForShowStart();

    [StartupHook(StartupMoment.BeforeFirstScene)]
    private static void Register() => SplashScreen.Handoff = new SplashHandoff();
}
