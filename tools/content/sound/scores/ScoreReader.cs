/*
 * Turns the text of a score into a checked Score, or stops with an error raised on the node that
 * is wrong. Read builds a Song first when there is a form, and the song then sets the loop length;
 * otherwise an optional loop key does. Each entry under voices becomes a noise bed or a part, and
 * a part gets its notes from the song or from Calls.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool.Sound;

internal static class ScoreReader
{
    private static readonly string[] ScoreKeys = ["loudness", "room", "voices"];
    private static readonly string[] SongKeys = ["tempo", "beats", "swing", "sections", "form"];
    private static readonly string[] VoiceKeys = ["level", "reverb", "pan"];
    private static readonly string[] PartKeys = ["instrument", "register", "transpose", "spread", "strum"];

    public static Score Read(string file, string text)
    {
        var root = ContentNode.Parse(new StringReader(text), file);
        var song = root["form"] is null ? null : new Song(root);
        // The two kinds of score exclude each other's keys: one with a form may not give a loop,
        // and one without a form may not give a tempo or sections.
        root.AllowOnly([.. ScoreKeys, .. song is null ? ["loop"] : SongKeys]);
        // Null means a sound that plays once. A song always loops, over its own length.
        var loop = song?.Length ?? root["loop"]?.Number(0.25f, 300);

        List<Voice> voices = [];
        foreach (var (key, node) in root.Required("voices").Entries)
        {
            var pan = node["pan"]?.Number(-1, 1) ?? 0;
            IVoiceSource source = node["noise"] is null
                ? ReadPart(key, node, pan, song, loop)
                : ReadBed(node, pan, loop);
            var level = node["level"]?.Number(-40, 10) ?? 0;
            voices.Add(new Voice(key.Text, level, node["reverb"]?.Number(0, 1) ?? 0.1f, source));
        }

        if (voices.Count == 0)
            throw root.Required("voices").Error("There are no voices.");

        // A frame to spare, or rounding could wrap the end of the last note.
        var length = loop ?? voices.Max(voice => ((Part)voice.Source).End) + Signal.Seconds(2);
        var loudness = root.Required("loudness").Number(-50, -10);
        return new Score(length, loop is not null, loudness, root["room"]?.Number(0.1f, 6) ?? 0.8f, voices);
    }

    private static NoiseBed ReadBed(ContentNode node, float pan, double? loop)
    {
        node.AllowOnly([.. VoiceKeys, "noise", "q", "swell", "period", "rise"]);
        // Read relies on this check too: without a loop it casts each source to Part to find the
        // last end.
        if (loop is null)
            throw node.Error("Noise is for loops. An effect can use the instrument 'air'.");

        return new NoiseBed(
            node.Required("noise").Range(40, 12000),
            node["q"]?.Number(0.2f, 10) ?? 0.6f,
            node["swell"]?.Number(0, 40) ?? 6,
            node["period"]?.Number(0.05f, 300) ?? 8,
            node["rise"]?.Number(0.05f, 0.95f) ?? 0.5f,
            pan);
    }

    private static Part ReadPart(ContentNode key, ContentNode node, float pan, Song? song, double? loop)
    {
        var name = node.Required("instrument");
        if (!Orchestra.Instruments.TryGetValue(name.Text, out var instrument))
            throw name.Error($"There is no '{name.Text}'. Expected {string.Join(", ", Orchestra.Instruments.Keys)}.");

        var part = new Part(instrument)
        {
            Register = node["register"]?.Notation(Pitch.Parse) ?? 60,
            Transpose = node["transpose"]?.Whole(-24, 24) ?? 0,
            Pan = pan,
            Spread = node["spread"]?.Number(0, 1) ?? 0,
            Strum = node["strum"]?.Number(0, 0.5f) ?? 0,
        };

        // The seed comes from the voice's name, so renaming a voice changes its chance sequence,
        // while moving it among the others does not.
        var chance = new Noise(key.Text + " timing");
        if (song is not null)
        {
            node.AllowOnly([.. VoiceKeys, .. PartKeys]);
            song.Arrange(key.Text, part, chance);
        }
        else
        {
            node.AllowOnly([.. VoiceKeys, .. PartKeys, .. Calls.KeysOf(node)]);
            Calls.Arrange(node, part, loop, chance);
        }

        // In a song this catches a voice for which no section of the form has a line.
        return part.Notes.Count > 0 ? part : throw key.Error($"'{key.Text}' never plays.");
    }
}
