using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Testing;

namespace Quillmar.Engine.Tests;

/// <summary>A value to tween and a record of callbacks.</summary>
internal sealed class Dial
{
    private readonly List<string> _notes = [];

    public float Value { get; set; }

    public Tween<float> To(float end, float duration = 1) => Tween.To(() => Value, value => Value = value, end, duration);

    public Action Note(string note) => () => _notes.Add(note);

    public string TakeNotes()
    {
        var notes = string.Join(' ', _notes);
        _notes.Clear();
        return notes;
    }

    /// <summary>The value after each of these steps.</summary>
    public float[] Trace(HeadlessGame game, params float[] steps) =>
    [
        .. steps.Select(seconds =>
        {
            game.Leap(seconds);
            return Value;
        }),
    ];
}
