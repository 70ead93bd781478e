using System.Collections.Generic;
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

    private IReadOnlyList<string> _records = [];

    public void Prepare()
    {
        RemoteContent.BaseAddress ??= RemoteContentUrl.Current;
        _records = ConfigsService.RecordsOfStart();
    }

    // Begun before the game is ready, they would make its readiness later by as much as they take a core from it.
    public void OnReady()
    {
        _ = ContentLibrary.LoadAhead(_records);
        DataService.PrepareRecords();
    }

    public GameTask OpenFirstPage() => PageManager.Open<LoadingPage>().WaitForShowStart();

    [StartupHook(StartupMoment.BeforeFirstScene)]
    private static void Register() => SplashScreen.Handoff = new SplashHandoff();
}
