namespace Vesk.Config;

/// <summary>Numbered the other way round from <see cref="UnlockType"/>: never cast one to the other.</summary>
public enum SpawnerUnlockType
{
    OneOf = 0,
    AllTriggers = 1,
}
