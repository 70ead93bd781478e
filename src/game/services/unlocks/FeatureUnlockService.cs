using System;
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Data;
using Vesk.UI;
using Vesk.Unlocks;

namespace Vesk;

/// <summary>Opens each feature, for good, when its condition is met.</summary>
public sealed class FeatureUnlockService : Service
{
    private readonly Dictionary<FeatureType, Triggers> _triggersMap = [];
    private readonly Dictionary<FeatureType, List<Action>> _listenersMap = [];

    /// <summary>Not raised for a feature whose condition already holds at start-up.</summary>
    public event Action<FeatureType>? Unlocked;

    /// <summary>Raised at the end of the service's start, from when on <see cref="IsUnlocked"/> is up to date.</summary>
    public event Action? Initialized;

    public bool HasWaitUnlockAnimationFeature => FeatureUnlockData.HasWaitUnlockAnimationFeature;

    /// <inheritdoc cref="FeatureUnlock.WaitUnlockFeatures"/>
    public IReadOnlyList<FeatureType> WaitUnlockAnimationFeatureList => FeatureUnlockData.WaitUnlockFeatures;

    private static FeatureUnlockConfig FeatureUnlockConfig => Configs.Require<FeatureUnlockConfig>();

    private static FeatureUnlock FeatureUnlockData => Data.FeatureUnlock;

    public override GameTask OnRegistered(Progresses progresses)
    {
        foreach (var (type, condition) in FeatureUnlockConfig.UnlockConditions)
        {
            if (IsUnlocked(type))
                continue;

            var triggers = _triggersMap[type] = new Triggers(condition);
            if (triggers.IsCompleted)
                RecordUnlock(type);
            else
                triggers.Completed += () => OnTriggersCompleted(type);
        }

        Initialized?.Invoke();
        return GameTask.Completed;
    }

    public bool IsUnlocked(FeatureType type) => FeatureUnlockData.IsUnlocked(type);

    /// <summary>A listener that is added after the unlock is never called.</summary>
    public void AddListener(FeatureType type, Action onUnlocked)
    {
        if (!_listenersMap.TryGetValue(type, out var listeners))
            _listenersMap[type] = listeners = [];
        listeners.Add(onUnlocked);
    }

    public void RemoveListener(FeatureType type, Action onUnlocked) =>
        _listenersMap.GetValueOrDefault(type)?.Remove(onUnlocked);

    public Sprite? GetUnlockFeatureSprite(FeatureType type) =>
        FeatureUnlockConfig.WaitUnlockFeatureTypes.GetValueOrDefault(type);

    /// <summary>Does nothing if the main page has no button for the feature.</summary>
    public void PrepareTarget(FeatureType type) => FindTarget(type)?.PrepareUnlock();

    /// <summary>The feature stops waiting at once, so that a kill does not bring the animation back.</summary>
    public GameTask PlayUnlockAnimation(FeatureType type)
    {
        FeatureUnlockData.OnUnlockAnimationPlayed(type);
        return FindTarget(type)?.PlayUnlockAnimation() ?? GameTask.Completed;
    }

    /// <summary>
    /// For a data manager, which is made before this service starts: calls back once, when the service has started
    /// if the feature is open by then, or else when it opens.
    /// </summary>
    internal void StartWhenUnlocked(FeatureType type, Action start) => Initialized += () =>
    {
        if (IsUnlocked(type))
            start();
        else
            AddListener(type, start);
    };

    private static IFeatureUnlockTarget? FindTarget(FeatureType type) =>
        PageManager.GetPage<MainPage>()?.GetFeatureUnlockTarget(type);

    private static void RecordUnlock(FeatureType type) =>
        FeatureUnlockData.OnUnlocked(type, FeatureUnlockConfig.WaitUnlockFeatureTypes.ContainsKey(type));

    /// <summary>
    /// Also for the debug options, which open every feature at once. A feature that is open already is not announced
    /// again, so that its listeners never run twice when its own condition is met later.
    /// </summary>
    public void OnTriggersCompleted(FeatureType type)
    {
        if (IsUnlocked(type))
            return;

        Log.Info($"Feature {type} is unlocked");
        RecordUnlock(type);
        Unlocked?.Invoke(type);
        if (!_listenersMap.TryGetValue(type, out var listeners))
        {
            Log.Warning($"No listeners for feature {type}");
            return;
        }

        // A copy, since listeners remove themselves.
        foreach (var listener in listeners.ToArray())
            listener();
    }
}
