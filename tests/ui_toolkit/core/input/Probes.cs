/*
 * Provides controls that record their callbacks as words, for tests to compare with an expected
 * sentence. The callbacks go through Hear, which stores the word and then passes it to OnHeard,
 * and Take hands out the record and empties it. The subclasses add marker interfaces or further
 * callbacks to the same record.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI.Tests;

/// <summary>A control that writes down what it is told, apart from what comes in every frame.</summary>
public class Probe : Component, IClickable, IHoldable, IPressable, ICancelable
{
    private readonly List<string> _heard = [];

    public Action<string>? OnHeard { get; set; }

    public InputPoint LastPoint { get; private set; }

    /// <summary>What it has heard since the last call.</summary>
    public string Take()
    {
        var heard = string.Join(' ', _heard);
        _heard.Clear();
        return heard;
    }

    void IClickable.OnClick() => Hear("click");

    /// <summary>
    /// IHoldable and IPressable both have an OnDown, so explicit implementations are needed to give
    /// them different words.
    /// </summary>
    void IHoldable.OnDown(InputPoint point) => Hear("grab");

    /// <summary>
    /// Comes while the press lasts, so it keeps the point and adds no word.
    /// </summary>
    void IHoldable.OnHold(InputPoint point) => LastPoint = point;

    void IHoldable.OnRelease(InputPoint point) => Hear("release");

    void IPressable.OnDown(InputPoint point) => Hear("down");

    void IPressable.OnUp(InputPoint point) => Hear("up");

    void ICancelable.OnCancel() => Hear("cancel");

    protected void Hear(string what)
    {
        // Stored first, so the word survives a handler that throws, and words caused by the
        // handler come after it.
        _heard.Add(what);
        OnHeard?.Invoke(what);
    }
}

public sealed class ThroughProbe : Probe, IThrough;

public sealed class SelfishProbe : Probe, IParentControlDetectionBlocker;

public sealed class ParentProbe : Probe, IChildControlDetectable, IScrollable
{
    public void OnScroll(Vector2 delta)
    {
        // A zero delta is no turn of the wheel and would otherwise fill the record.
        if (delta != default)
            Hear("wheel");
    }
}

public sealed class HoverProbe : Probe, IHoverable
{
    public void OnHoverEnter(Vector2 position) => Hear("enter");

    public void OnHoverOver(Vector2 position)
    {
    }

    public void OnHoverExit() => Hear("exit");
}
