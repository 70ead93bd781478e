using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.InteropServices;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Turns a text's value into one record for each character, with what its tags have said about it.</summary>
internal sealed class TextParser(Text text)
{
    /// <summary>Stands where a picture or an emoji is shown.</summary>
    private const char Placeholder = '`';

    private static readonly EmojisData DefaultEmojisData = new();

    private readonly List<TextInfo> _info = [];
    private TextInfo _state;

    public ReadOnlySpan<TextInfo> Parsed => CollectionsMarshal.AsSpan(_info);

    public int CountEmojis { get; private set; }

    public bool OnlyOneEmoji { get; private set; }

    public void ParseText(string value)
    {
        _info.Clear();
        _state = new TextInfo { Style = text.FontStyle, FontSize = text.FontScale };
        (CountEmojis, OnlyOneEmoji) = (0, false);
        for (var i = 0; i < value.Length;)
            i += ReadEmoji(value, i) ?? ReadTag(value.AsSpan(i)) ?? ReadCharacter(value[i]);
    }

    public static T? Named<T>(List<T> entries, ReadOnlySpan<char> name, Func<T, string> nameOf)
        where T : class
    {
        foreach (var entry in entries)
        {
            if (name.SequenceEqual(nameOf(entry)))
                return entry;
        }

        return null;
    }

    // Each reader gives the length of what it has read, or null if that is not for it to read.
    private int? ReadEmoji(string value, int index)
    {
        if (!text.AllowEmoji || !EmojiHelper.IsEmoji(value, index))
            return null;

        var cluster = EmojiHelper.GetFirstEmoji(value, index);
        CountEmojis++;
        OnlyOneEmoji = _info.Count == 0 && index + cluster.Length == value.Length;
        AddPicture(new QuadData(text.EmojisData ?? DefaultEmojisData, EmojiTexture.Of(cluster, text.Quality)));
        return cluster.Length;
    }

    private int? ReadTag(ReadOnlySpan<char> rest)
    {
        if (!text.RichText || rest[0] != '<' || rest.IndexOf('>') is not (> 0 and var close))
            return null;

        var equals = rest[..close].IndexOf('=');
        var isKnown = equals < 0 ? ApplyTag(rest[1..close]) : ApplyTag(rest[1..equals], rest[(equals + 1)..close]);
        return isKnown ? close + 1 : null;
    }

    private int ReadCharacter(char character)
    {
        _info.Add(_state with { Character = character.ToCase(text.Case) });
        return 1;
    }

    private bool ApplyTag(ReadOnlySpan<char> name)
    {
        switch (name)
        {
            case "br":
                ReadCharacter('\n');
                break;
            case "b" or "i":
                _state.Style = text.AddStyle(_state.Style, name is "b" ? FontStyle.Bold : FontStyle.Italic);
                break;
            case "/b" or "/i":
                // What the whole text has cannot be closed.
                var closed = (name is "/b" ? FontStyle.Bold : FontStyle.Italic) & ~text.FontStyle;
                _state.Style = text.SubtractStyle(_state.Style, closed);
                break;
            case "/c":
                (_state.Color, _state.GradientData) = (null, null);
                break;
            case "/size" or "/s":
                _state.FontSize = text.FontScale;
                break;
            case "/preset" or "/p":
                _state = new TextInfo { Style = _state.Style, FontSize = text.FontScale };
                break;
            default:
                return false;
        }

        return true;
    }

    private bool ApplyTag(ReadOnlySpan<char> name, ReadOnlySpan<char> argument)
    {
        var data = TextData.Instance;
        switch (name)
        {
            case "c":
                _state.GradientData = Named(data.Gradients, argument, static gradient => gradient.Name);
                _state.Color = _state.GradientData is null ? text.GetColor(argument) : null;
                break;
            case "size" or "s":
                if (float.TryParse(argument, NumberStyles.Any, CultureInfo.InvariantCulture, out var size)
                    && float.IsFinite(size))
                    _state.FontSize = text.FontScale * size;
                break;
            case "preset" or "p":
                if (Named(data.Presets, argument, static preset => preset.Name) is { } preset)
                    text.ApplyPreset(ref _state, preset);
                break;
            case "quad" or "q":
                var picture = Named(data.Quads, argument, static quad => quad.Name);
                var added = TextData.RuntimeQuads.GetAlternateLookup<ReadOnlySpan<char>>();
                if (picture is not null || added.TryGetValue(argument, out picture))
                    AddPicture(picture);
                break;
            default:
                return false;
        }

        return true;
    }

    private void AddPicture(QuadData picture) => _info.Add(_state with { Character = Placeholder, QuadData = picture });
}
