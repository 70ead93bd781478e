namespace Vesk.Config;

/// <summary>Numbered the other way round from <see cref="SpawnerUnlockType"/>: never cast one to the other.</summary>
public enum UnlockType
{
    AllTriggers = 0,
    OneOf = 1,
}
