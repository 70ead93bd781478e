using System.Numerics;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>Where in a location an item can lie, and which items would look at home there.</summary>
internal sealed class HidingPlace
{
    [Authored] public Vector3 Position { get; init; }

    [Authored] public float Rotation { get; init; }

    [Authored] public int Zone { get; init; }

    /// <summary>The share of an item that nearer things hide, for the worst of those that suit.</summary>
    [Authored] public float Covered { get; init; }

    [Authored] public string Where { get; init; } = "";

    [Authored] public string[] Suits { get; init; } = [];
}
