/*
 * Turns a voice's notation into timed notes and appends them to its part. Without 'every' the
 * phrase is played once from 'at'; with it, randomly chosen calls are strewn over the loop. The
 * draws from chance happen in a fixed order, so reordering them changes how existing scores sound.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool.Sound;

/// <summary>Phrases outside a song: played once, as in an effect, or scattered over a loop like birdsong.</summary>
internal static class Calls
{
    public static string[] KeysOf(ContentNode voice) =>
        voice["every"] is null ? ["notes", "step", "at"] : ["notes", "step", "every", "vary"];

    public static void Arrange(ContentNode voice, Part part, double? loop, Noise chance)
    {
        var step = voice["step"]?.Number(0.005f, 10) ?? 0.1f;
        var notes = voice.Required("notes");
        if (voice["every"] is not { } every)
        {
            var start = voice["at"]?.Number(0, 300) ?? 0;
            part.Notes.AddRange(Read(notes, part, step).Select(note =>
                note with { Start = start + note.Start, Pan = part.Spread * chance.Next() }));
            return;
        }

        // A list offers alternative calls, and a single text is the only choice.
        var length = loop ?? throw every.Error("'every' needs a 'loop' to fill.");
        var calls = (notes.IsList ? notes.Items : [notes]).Select(call => Read(call, part, step)).ToList();
        var gap = every.Range(0.02f, (float)length);
        var vary = voice["vary"]?.Number(0, 12) ?? 0;
        // Stopping the lowest gap short of the first call's return keeps the seam from crowding:
        // with a 10 s loop, gaps of 2 to 4 s and a first call at 3 s, none starts after 11 s, and
        // the first returns at 13 s.
        double first = chance.Between(0, gap.High);
        var last = first + length - gap.Low;
        for (var time = first; calls.Count > 0 && time <= last; time += chance.Between(gap.Low, gap.High))
        {
            // Each call comes from one creature, in one place.
            float shift = vary * chance.Next(), pan = part.Spread * chance.Next();
            float nearness = chance.Between(0.45f, 1), pace = chance.Between(0.88f, 1.12f);
            part.Notes.AddRange(calls[chance.Below(calls.Count)].Select(note => new Note(
                time + note.Start * pace, note.Duration * pace, [.. note.Pitches.Select(pitch => pitch + shift)],
                note.Force * nearness, pan)));
        }
    }

    private static List<Note> Read(ContentNode call, Part part, float seconds) => call.Notation(text =>
        Phrase.OfSteps(text).Steps
            .SelectMany(step => part.Spell(step.Sign, step.Start * seconds, step.End * seconds))
            .ToList());
}
