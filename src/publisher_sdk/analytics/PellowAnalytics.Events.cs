/*
 * Builds the game's events, one method for each, and hands them to TrackEvent, which queues them.
 * Each method fixes the event's name, its keys and the order of those keys, and the caller
 * supplies the values and contexts. Durations come from TimeSince, which asks EventsTimeManager
 * how long ago the matching start event was tracked, so a start method has to be called before its
 * failed or completed method for the time to mean anything.
 */
using PellowSdk.Core;
using Quillmar.Engine;

namespace PellowSdk.Analytics;

// Reports are built on these keys and their order, irregular as some are.
public sealed partial class PellowAnalytics
{
    /// <summary>
    /// Sent by name, as Income or Outcome, so the names are part of the reports and the order of
    /// the members is not.
    /// </summary>
    public enum ResourceDirection
    {
        Income,
        Outcome,
    }

    /// <summary>
    /// An event without parameters: the empty collection is sent as {}.
    /// </summary>
    public void AppLaunched() => TrackEvent(PellowEvents.AppLaunched, []);

    /// <summary>
    /// The time is read at this call, not when the queue is emptied, so waiting for the services
    /// does not lengthen it.
    /// </summary>
    public void AppLoaded(SmallContext context) =>
        TrackEvent(PellowEvents.AppLoaded, new() { ["time"] = (float)Time.SinceStartup, ["smallContext"] = context });

    /// <summary>
    /// The context's key is small_context here and smallContext in the other events; reports depend
    /// on the difference.
    /// </summary>
    public void IntroStep(string introType, string stepName, int stepNumber, SmallContext context) =>
        TrackEvent(PellowEvents.IntroStep, new()
        {
            ["intro_type"] = introType,
            ["step_name"] = stepName,
            ["step_number"] = stepNumber,
            ["small_context"] = context,
        });

    public void LevelStarted(SmallContext context) =>
        TrackEvent(PellowEvents.LevelStarted, new() { ["smallContext"] = context });

    /// <summary>
    /// The time is worked out before this event is queued and counts from the latest level_started.
    /// A level started at 100 and failed at 130 gives 30, and a restart begins the count anew.
    /// </summary>
    public void LevelFailed(string failReason, SmallContext context) =>
        TrackEvent(PellowEvents.LevelFailed, new()
        {
            ["fail_reason"] = failReason,
            ["time"] = TimeSince(PellowEvents.LevelStarted),
            ["smallContext"] = context,
        });

    /// <summary>
    /// Both collections are kept by reference and turned into JSON when the event is sent, so the
    /// caller should hand over fresh ones and leave them alone.
    /// </summary>
    public void LevelCompleted(EventValues levelInfo, SmallContext context, EventValues bigContext) =>
        TrackEvent(PellowEvents.LevelCompleted, new()
        {
            ["time"] = TimeSince(PellowEvents.LevelStarted),
            ["levelInfo"] = levelInfo,
            ["smallContext"] = context,
            ["bigContext"] = bigContext,
        });

    public void SpecialLevelStarted(string name, SmallContext context) =>
        TrackEvent(
            PellowEvents.SpecialLevelStarted, new() { ["special_level_name"] = name, ["smallContext"] = context });

    /// <summary>
    /// Special levels are timed from their own start event, so an ordinary level_started in between
    /// does not disturb the count.
    /// </summary>
    public void SpecialLevelFailed(string name, string failReason, SmallContext context) =>
        TrackEvent(PellowEvents.SpecialLevelFailed, new()
        {
            ["special_level_name"] = name,
            ["fail_reason"] = failReason,
            ["time"] = TimeSince(PellowEvents.SpecialLevelStarted),
            ["smallContext"] = context,
        });

    /// <summary>
    /// levelInfo comes last here but before the contexts in LevelCompleted. EventValues keeps the
    /// order of adding, so moving a line changes the JSON.
    /// </summary>
    public void SpecialLevelCompleted(
        string name, EventValues levelInfo, SmallContext context, EventValues bigContext) =>
        TrackEvent(PellowEvents.SpecialLevelCompleted, new()
        {
            ["special_level_name"] = name,
            ["time"] = TimeSince(PellowEvents.SpecialLevelStarted),
            ["smallContext"] = context,
            ["bigContext"] = bigContext,
            ["levelInfo"] = levelInfo,
        });

    /// <summary>
    /// An offer is followed by one call for each state it reaches, with the same id. A popup that
    /// appears sends type Popup and state Shown.
    /// </summary>
    public void AdsOffer(string id, PellowAdsOfferTypes type, PellowOfferStates state, SmallContext context) =>
        TrackEvent(PellowEvents.AdsOffer, new()
        {
            ["id"] = id,
            ["type"] = type.ToString(),
            ["state"] = state.ToString(),
            ["smallContext"] = context,
        });

    /// <summary>
    /// The amounts go out just as the caller gives them; direction is what tells a gain from a
    /// spend.
    /// </summary>
    public void ResourceMovement(
        string resourceType,
        string resourceName,
        ResourceDirection direction,
        string source,
        float amount,
        float amountTotal,
        SmallContext context) =>
        TrackEvent(PellowEvents.ResourceMovement, new()
        {
            ["resource_type"] = resourceType,
            ["resource_name"] = resourceName,
            ["direction"] = direction.ToString(),
            ["source"] = source,
            ["amount"] = amount,
            ["amount_total"] = amountTotal,
            ["smallContext"] = context,
        });

    public void Click(string name, SmallContext context) =>
        TrackEvent(PellowEvents.Click, new() { ["name"] = name, ["smallContext"] = context });

    public void Screen(string name, SmallContext context) =>
        TrackEvent(PellowEvents.Screen, new() { ["name"] = name, ["smallContext"] = context });

    public void ShopOpened(string source, SmallContext context) =>
        TrackEvent(PellowEvents.ShopOpened, new() { ["source"] = source, ["smallContext"] = context });

    private static float TimeSince(string eventName) => EventsTimeManager.Instance.GetTimeSinceLastEvent(eventName);
}
