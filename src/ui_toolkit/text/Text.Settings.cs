using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

public partial class Text
{
    private const float SmallestLength = 0.0001f;

    [Authored] private string _value = "Text";
    [Authored] private Font? _font;
    [Authored] private FontStyle _fontStyle;
    [Authored] private TextAnchor _textAnchor = TextAnchor.MiddleCenter;
    [Authored] private TextCase _case;
    [Authored] private Color32 _color = Color32.White;
    [Authored] private int _quality = 64;
    [Authored] private float _lineSpacing = 1;
    [Authored] private float _characterSpacing;
    [Authored] private float _fontScale = 1;
    [Authored] private bool _isGradientColor;
    [Authored] private bool _richText;
    [Authored] private bool _allowEmoji;
    [Authored] private bool _lineBreaking;
    [Authored] private GradientData _gradientData = new();
    [Authored] private Vector2 _size = new(2);
    [Authored] private ShadowData? _shadowData;
    [Authored] private OutlineData? _outlineData;
    [Authored] private EmojisData? _emojiData;

    /// <summary>With its markup. Null is stored as empty.</summary>
    [AllowNull]
    public string Value
    {
        get => _value;
        set => RebuildIf(Property.Set(ref _value, value ?? ""));
    }

    /// <summary>Nothing is built without one. Content that names none gets the default font.</summary>
    public Font? Font
    {
        get => _font;
        set => RebuildIf(Property.Set(ref _font, value));
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => RebuildIf(Property.Set(ref _fontStyle, ref value));
    }

    /// <summary>The block moves at once. Its lines are aligned anew with the next layout.</summary>
    public TextAnchor TextAnchor
    {
        get => _textAnchor;
        set
        {
            if (Property.Set(ref _textAnchor, ref value))
                RebuildMesh();
        }
    }

    public TextCase Case
    {
        get => _case;
        set => RebuildIf(Property.Set(ref _case, ref value));
    }

    /// <summary>Its alpha also fades the markup's colours, the pictures and the effects.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            Color32 color = value;
            if (Property.Set(ref _color, ref color))
                Recolor();
        }
    }

    /// <summary>The em in units, before shrinking.</summary>
    public float FontScale
    {
        get => _fontScale;
        set => SetMeasure(ref _fontScale, MathF.Max(value, SmallestLength));
    }

    /// <summary>1 is the font's own. Each 1 more adds a unit.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetMeasure(ref _lineSpacing, MathF.Max(value, 0));
    }

    /// <summary>In the pixels of <see cref="Quality"/>.</summary>
    public float CharacterSpacing
    {
        get => _characterSpacing;
        set => SetMeasure(ref _characterSpacing, value);
    }

    /// <summary>The pixels to an em in the font's atlas.</summary>
    public int Quality
    {
        get => _quality;
        set => RebuildIf(Property.Set(ref _quality, ref value));
    }

    public GradientData GradientData
    {
        get => _gradientData;
        set
        {
            _gradientData = value;
            Recolor();
        }
    }

    /// <summary>Whether <see cref="GradientData"/> colours untagged text, from the next colouring on.</summary>
    public bool IsGradient
    {
        get => _isGradientColor;
        set => _isGradientColor = value;
    }

    /// <summary>The box, centred on the object.</summary>
    public override Vector2 Size
    {
        get => _size;
        set
        {
            value = Vector2.Max(value, new Vector2(SmallestLength));
            if (Vector2.DistanceSquared(value, _size) < 1e-10f)
                return;

            _size = value;
            RebuildMeshOnly();
        }
    }

    public Vector2 Boundary
    {
        get => Size;
        set => Size = value;
    }

    public EmojisData? EmojisData
    {
        get => _emojiData;
        set
        {
            _emojiData = value;
            Rebuild();
        }
    }

    public bool AllowEmoji
    {
        get => _allowEmoji;
        set => RebuildIf(Property.Set(ref _allowEmoji, ref value));
    }

    public bool LineBreaking
    {
        get => _lineBreaking;
        set => RebuildIf(Property.Set(ref _lineBreaking, ref value));
    }

    public bool RichText
    {
        get => _richText;
        set => RebuildIf(Property.Set(ref _richText, ref value));
    }

    public bool Visible
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>Whether every character has a shadow, from the next rebuild on.</summary>
    [Authored]
    public bool Shadow { get; set; }

    /// <summary>Whether every character has an outline, from the next rebuild on.</summary>
    [Authored]
    public bool Outline { get; set; }

    public ShadowData ShadowData => _shadowData ??= new();

    public OutlineData OutlineData => _outlineData ??= new();

    /// <summary>Only stores it.</summary>
    public Text SetGradient(GradientData gradientData)
    {
        _gradientData = gradientData;
        return this;
    }

    public IReadOnlyList<GradientAlphaKey> GetGradientAlphaKeys() => _gradientData.Gradient.AlphaKeys;

    public void SetGradientAlphaKeys(IEnumerable<GradientAlphaKey> alphaKeys)
    {
        _gradientData.Gradient = _gradientData.Gradient.WithAlphaKeys(alphaKeys);
        RebuildMesh();
    }

    private void SetMeasure(ref float measure, float value)
    {
        if (Maths.Approximately(measure, value))
            return;

        measure = value;
        Rebuild();
    }
}
