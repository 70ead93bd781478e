using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// A label that is sharp at any scale. Its text may hold <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;/color&gt;</c> and
/// <c>&lt;sprite name=X&gt;</c>. It is laid out when it is next measured or drawn, so every size is current straight
/// after a change, also while the object is inactive.
/// </summary>
public sealed partial class SdfText : Renderer, IPreferredSize
{
    /// <summary>
    /// The default <see cref="MinimumFontSize"/>: about 35 pixels of the 1080 that a screen's width has in the
    /// design, which is as small as a word can be and still be read at a glance on a phone.
    /// </summary>
    public const float ReadableFontSize = 0.7f;

    [Authored] private string _text = "";

    private readonly List<TextCell> _cells = [];
    private (LocalizedString?, Locale?) _translated;
    private Func<string>? _compose;
    private Locale? _composedIn;
    private (string? Text, FontWeight, InlineSprites?) _parsed;
    private (Rect Box, float FontSize, float, float, float, TextAnchor, bool, bool)? _arranged;
    private Vector2 _origin;
    private Rect _block;
    private float _fittedSize;
    private bool _hasGlyphs;
    private bool _overflows;

    /// <summary>Setting it clears <see cref="LocalizedText"/> and <see cref="Compose"/>. Null is stored as the empty text.</summary>
    [AllowNull]
    public string Text
    {
        get
        {
            if (LocalizedText is { IsEmpty: false } source && _translated != (source, Localization.SelectedLocale))
                (_translated, _text) = ((source, Localization.SelectedLocale), source.Get());
            else if (_compose is { } compose && _composedIn != Localization.SelectedLocale)
                (_composedIn, _text) = (Localization.SelectedLocale, compose());
            return _text;
        }

        set => (_text, LocalizedText, _translated, _compose, _composedIn) = (value ?? "", null, default, null, null);
    }

    /// <summary>
    /// Makes the text of localised parts, and makes it again whenever another locale is selected, so that a text
    /// shown while the language changes follows it.
    /// </summary>
    public void Compose(Func<string> compose)
    {
        Text = "";
        (_compose, _composedIn) = (compose, null);
    }

    /// <summary>While there is one, it is the text, in whichever locale is selected.</summary>
    [Authored]
    public LocalizedString? LocalizedText { get; set; }

    [Authored]
    public FontWeight Weight { get; set; } = FontWeight.ExtraBold;

    /// <summary>The em, in the object's own units. A line is 1.2 of it high, and a capital 0.71.</summary>
    [Authored]
    public float FontSize { get; set; } = 1;

    /// <summary>The box, unless the object has a <see cref="RectTransform"/>. A side of 0 sets no limit.</summary>
    [Authored]
    public Vector2 Size { get; set; }

    /// <summary>
    /// The point of the box that lies at the origin, unless the object has a <see cref="RectTransform"/>.
    /// </summary>
    [Authored]
    public Vector2 Pivot { get; set; } = new(0.5f);

    [Authored]
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    [Authored]
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// The text gets as much smaller than <see cref="FontSize"/> as it takes to stay in the box, but no smaller than
    /// <see cref="MinimumFontSize"/>.
    /// </summary>
    [Authored]
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>
    /// The least that shrinking leaves, so that a long translation stays readable: below it the text wraps, and
    /// where that is not enough it stands out of its box, which <see cref="Overflows"/> tells. A text whose
    /// <see cref="FontSize"/> is smaller does not shrink at all.
    /// </summary>
    [Authored]
    public float MinimumFontSize { get; set; } = ReadableFontSize;

    /// <summary>Whether the lines as they are drawn are wider or higher than the box.</summary>
    public bool Overflows
    {
        get
        {
            Arrange();
            return _overflows;
        }
    }

    /// <summary>In ems.</summary>
    [Authored]
    public float CharacterSpacing { get; set; }

    /// <summary>Multiplies the distance between lines.</summary>
    [Authored]
    public float LineSpacing { get; set; } = 1;

    [Authored]
    public InlineSprites? Sprites { get; set; }

    /// <summary>In the object's own space.</summary>
    public Rect Box => Transform is RectTransform rect ? rect.Rect : new Rect(-Pivot * Size, Size);

    /// <summary>That of the widest line, neither wrapped nor shrunk.</summary>
    public float PreferredWidth => Typeset().Measure(float.PositiveInfinity, splitWords: false).X * FontSize;

    /// <summary>Wrapped at the width of the box, but not shrunk.</summary>
    public float PreferredHeight => Typeset().Measure(WrapWidth(FontSize), splitWords: !ShrinkToFit).Y * FontSize;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize
    {
        get
        {
            Arrange();
            return _fittedSize;
        }
    }

    /// <summary>Those of the lines as they are drawn, without outline and underlay.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            Arrange();
            return Bounds.FromRect(_block);
        }
    }

    private static float Limit(float side) => side > 0 ? side : float.PositiveInfinity;

    private float WrapWidth(float fontSize) => Wrap ? Limit(Box.Width) / fontSize : float.PositiveInfinity;

    private Typesetter Typeset()
    {
        if (_parsed != (Text, Weight, Sprites))
        {
            (_parsed, _arranged, _hasGlyphs) = ((Text, Weight, Sprites), null, false);
            TextMarkup.Parse(Text, Face.Of(Weight), Sprites, _cells);
        }

        return new Typesetter(CollectionsMarshal.AsSpan(_cells), CharacterSpacing, LineSpacing);
    }

    private void Arrange()
    {
        var typesetter = Typeset();
        var box = Box;
        var settings = (box, FontSize, MinimumFontSize, CharacterSpacing, LineSpacing, Alignment, Wrap, ShrinkToFit);
        if (_arranged == settings)
            return;

        _arranged = settings;
        _fittedSize = MathF.Max(FontSize, 0);
        if (ShrinkToFit)
        {
            _fittedSize = typesetter.Fit(
                new Vector2(Limit(box.Width), Limit(box.Height)), _fittedSize, MathF.Max(MinimumFontSize, 0), Wrap);
        }

        var (shares, width) = (Alignment.Shares(), WrapWidth(_fittedSize));
        var size = typesetter.Measure(width, splitWords: !ShrinkToFit) * _fittedSize;
        typesetter.Place(width, splitWords: !ShrinkToFit, shares.X, Face.Of(Weight).Metrics.CapHeight);
        _origin = new Vector2(box.X + box.Width * shares.X, box.YMax - (box.Height - size.Y) * shares.Y);
        _block = new Rect(_origin - size * shares with { Y = 1 }, size);
        _overflows = !Vector2.LessThanOrEqualAll(size, new Vector2(Limit(box.Width), Limit(box.Height)) + new Vector2(Typesetter.Slack * _fittedSize));
    }
}
