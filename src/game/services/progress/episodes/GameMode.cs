namespace Vesk.Config;

/// <summary>Saves hold these numbers.</summary>
public enum GameMode
{
    Classic = 0,
    Premium = 1,
    FindDifferences = 2,
    LifeLimit = 3,
    Puzzle = 4,
}
