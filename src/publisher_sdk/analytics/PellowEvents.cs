/*
 * Names of the events as the services receive them. The texts do more than label reports:
 * AttributionProvider looks up its tokens by them, and EventsTimeManager times levels by them. A
 * changed text therefore needs the same change in the token table of the settings.
 */
namespace PellowSdk.Analytics;

public static class PellowEvents
{
    public const string AppLaunched = "app_launched";
    public const string AppLoaded = "app_loaded";
    public const string TotalRevenue = "total_revenue";
    /// <summary>
    /// The constant's spelling differs from its text, and only the text is sent.
    /// </summary>
    public const string AdImpressionMediaition = "ad_impression_mediation";
    public const string TechCheck = "tech_check";
    public const string IntroStep = "intro_step";
    public const string LevelStarted = "level_started";
    public const string LevelFailed = "level_failed";
    public const string LevelCompleted = "level_completed";
    public const string SpecialLevelStarted = "special_level_started";
    public const string SpecialLevelFailed = "special_level_failed";
    public const string SpecialLevelCompleted = "special_level_completed";
    public const string AdsOffer = "ads_offer";
    public const string ResourceMovement = "resource_movement";
    public const string Click = "click";
    public const string Screen = "screen";
    public const string ShopOpened = "shop_opened";
    public const string ShowBanner = "show_banner";
    public const string AdLoadFail = "ad_load_fail";
}
