/*
 * Runs the SDK from one component that outlives scene changes. OnCreated loads the settings and
 * enables only the first instance; OnStart settles the player's id and starts LoadGame, which
 * probes the connection, waits for the ads and then starts analytics. OnUpdate retries LoadGame
 * while offline, advances the shared frame, event and countdown clocks, sends the heartbeat when
 * its countdown runs out, and lets analytics handle its events once it is initialized.
 */
using System;
using PellowSdk.Ads;
using PellowSdk.Analytics;
using Quillmar.Engine;

namespace PellowSdk.Core;

/// <summary>Starts advertisements and analytics as soon as the game is online, and drives them each frame.</summary>
public sealed class PellowSdkCore : Component
{
    public const string Version = "2.3.0";

    private const string UserIdKey = "pellow_internal_user_id";
    private const float RetrySeconds = 4;
    private const float AdsPatienceSeconds = 5;

    private static PellowSdkCore? _instance;

    private PellowSdkSettings _settings = null!;
    private bool _actualPauseStatus;
    private bool _isConnectedToWeb;
    private bool _loadInProgress;
    private float _timer;

    /// <summary>Whether the game may go on. It is set offline too.</summary>
    public static bool Initialized { get; private set; }

    private static PellowAnalytics AnalyticsWrapper => PellowAnalytics.Instance;

    protected override void OnCreated()
    {
        AnalyticsWrapper.AppLaunched();

        // A core that is refused below must not start.
        Enabled = false;
        if (Transform.Parent is not null)
            throw new InvalidOperationException("[Pellow SDK] Pellow prefab must be at the Root level.");

        _settings = PellowSdkSettings.Load()
            ?? throw new InvalidOperationException("[Pellow SDK] Cannot find Pellow settings file.");
        if (_instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        _instance = this;
        SceneObject.KeepAcrossScenes();
        Enabled = true;
    }

    protected override void OnStart()
    {
        if (Preferences.GetString(UserIdKey) == "")
            Preferences.SetString(UserIdKey, Guid.NewGuid().ToString());
        _settings.PlayerSettings.UserId = Preferences.GetString(UserIdKey);
        LoadGame().Forget();
    }

    protected override void OnUpdate()
    {
        _timer += Time.Delta;
        // The timer also runs during an attempt: at normal game speed, a probe that times out
        // after 3 seconds is followed by the next about 1 second later. The in-progress flag keeps
        // a slower attempt from overlapping with a second one.
        if (!_isConnectedToWeb && _timer >= RetrySeconds && !_loadInProgress)
        {
            LoadGame().Forget();
            _timer = 0;
        }

        FPSManager.Instance.Measure();
        EventsTimeManager.Instance.Measure();
        TimerManager.Instance.Measure();
        if (TimerManager.Instance.CheckEvent(PellowEvents.TechCheck))
            SendHeartbeat();

        if (AnalyticsWrapper.IsInitialized())
        {
            AnalyticsWrapper.HandleEvents();
            AnalyticsWrapper.HandleAdRevenueEvents();
        }
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        // The flag starts as false, so a resume reported before any pause is dropped, just like a
        // repeated pause.
        if (isPaused == _actualPauseStatus)
            return;

        _actualPauseStatus = isPaused;
        if (isPaused)
            AnalyticsWrapper.PauseSession();
        else
            AnalyticsWrapper.ResumeSession();
    }

    private static void SendHeartbeat()
    {
        var frames = FPSManager.Instance;
        AnalyticsWrapper.TrackEvent(
            PellowEvents.TechCheck,
            new() { ["fps"] = frames.GetCurrentFPS(), ["fpsDrops"] = frames.GetLastFPSDropsCount() });
        // Cleared only after the report has read the count, so each heartbeat carries the drops
        // since the one before.
        frames.ClearFpsDrops();
        TimerManager.Instance.ResetTimer(PellowEvents.TechCheck);
    }

    private async GameTask LoadGame()
    {
        Log.Info("[Pellow] LoadGame");
        _loadInProgress = true;
        try
        {
            _isConnectedToWeb = await ConnectivityProbe.Reaches(_settings.ProbeAddress);
            Log.Info($"[Pellow] isConnectedToWeb: {_isConnectedToWeb}");
            if (_isConnectedToWeb)
            {
                await InitializeAds();
                // Reached only once the ads have reported ready, however long that takes.
                AnalyticsWrapper.Init(_settings);
            }
        }
        finally
        {
            // Also runs when the probe fails or a step throws, so the game is never held back by
            // the SDK and a later retry is not blocked.
            Initialized = true;
            _loadInProgress = false;
        }
    }

    private async GameTask InitializeAds()
    {
        Log.Info("[Pellow] Initializing ads.");
        var ready = new CompletionSource();
        AdsManager.Instance.Initialize(_settings, () => ready.TrySetResult());
        // Ends at readiness or after 5 real seconds, whichever comes first; the check below tells
        // which it was.
        await GameTask.WhenAny(ready.Task, GameTask.DelayReal(AdsPatienceSeconds));
        if (ready.Task.IsCompleted)
            return;

        Log.Warning("[Pellow] Ads are not ready yet. The game starts without them.");
        // Releases the game now, while LoadGame goes on waiting below and so still starts
        // analytics after the ads.
        Initialized = true;
        await ready.Task;
    }
}
