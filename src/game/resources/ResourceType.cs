/*
 * Names the resources by explicit numbers, so reordering members leaves stored values intact.
 */
namespace Vesk;

/// <summary>Saves hold these numbers.</summary>
public enum ResourceType
{
    Bucks = 0,
    Gems = 1,
    HintBooster = 2,
    PointerBooster = 3,
    MagnetBooster = 4,
    WandBooster = 5,
    WheelOfFortuneCoin = 6,
    Stars = 7,
}
