using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>Where in a location an item can lie, and which items would look at home there.</summary>
[Authored]
public sealed class HidingPlace
{
    public Vector3 Position { get; init; }

    public float Rotation { get; init; }

    public int Zone { get; init; }

    /// <summary>The share of an item that nearer things hide, for the worst of those that suit.</summary>
    public float Covered { get; init; }

    /// <summary>What levels call it.</summary>
    public string Where { get; init; } = "";

    public string[] Suits { get; init; } = [];
}
