using System;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>A thing on the board that the player clicks, and that boosters and tutorials can point at.</summary>
public interface IClickableItem
{
    event Action<IClickableItem>? Clicked;

    Transform Transform { get; }

    /// <summary>Whether it is still there for the player to click.</summary>
    bool IsFindable { get; }

    /// <summary>The whole longer side of the tap area, in world units.</summary>
    float HighlightRadius { get; }

    /// <summary>The middle of the tap area, in the world.</summary>
    Vector2 HighlightPosition { get; }
}
