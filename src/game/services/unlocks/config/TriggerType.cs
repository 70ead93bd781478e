/*
 * Names the trigger kinds that Triggers.Factory turns into objects; a kind without a case there
 * throws NotSupportedException.
 */
namespace Vesk.Config;

public enum TriggerType
{
    Initial,
    LevelComplete,
    PlayerLevel,
    Session,
    TutorialCompleted,
    CompletedLevelsCount,
    CompletedLocationsCount,
    PremiumStatus,
    TimeFromGameStart,
    IntersCount,
    UnlockLocation,
    CompletedLevelsPerSessionCount,
    FeatureUnlockItemCollected,
}
