using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>The stock of places from which a location's levels are written.</summary>
[Authored]
public sealed class HidingPlaces : Record
{
    public const int ZonesPerSide = 3;

    /// <summary>Of a searchable location. Every location is centred on the origin.</summary>
    public static Vector2 LocationSize => new(96, 60);

    /// <summary>Of the location's background, whose thirds the level's zones are.</summary>
    public Vector2 Size { get; } = LocationSize;

    public AssetReference Location { get; } = null!;

    /// <summary>The drawing of each item, by its id.</summary>
    public Dictionary<string, AssetReference> Items { get; } = [];

    public HidingPlace[] Places { get; } = [];

    /// <summary>0 outside the location.</summary>
    public static int ZoneAt(Vector2 position, Vector2 size)
    {
        var cell = (position + (size / 2)) / (size / ZonesPerSide);
        if (cell is not { X: >= 0 and <= ZonesPerSide, Y: >= 0 and <= ZonesPerSide })
            return 0;

        return 1 + Math.Min((int)cell.X, ZonesPerSide - 1) + (ZonesPerSide * Math.Min((int)cell.Y, ZonesPerSide - 1));
    }

    public int ZoneAt(Vector2 position) => ZoneAt(position, Size);
}
