namespace Vesk.Core;

/// <summary>Where a flight's end lies, seen from its start.</summary>
public enum TargetDirection
{
    UpperLeft,
    UpperRight,
    BottomLeft,
    BottomRight,
}
