using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>
/// A string drawn from a font's atlas, with markup, pictures, shadow and outline. It shrinks to fit its box and never
/// grows. A change is parsed, laid out and turned into meshes at once.
/// </summary>
public partial class Text : GraphicsObject
{
    private static Material? _defaultMaterial;

    private readonly TextParser _parser;
    private readonly TextLayout _layout;
    private readonly TextEffects _effects;
    private readonly TextImages _images;
    private bool _animateText;

    public Text() => (_parser, _layout, _effects, _images) = (new(this), new(this), new(this), new(this));

    /// <summary>Gives <see cref="Value"/> after every full rebuild, whatever has caused it.</summary>
    public event Action<string>? ValueChanged;

    public MeshRenderer Renderer => MeshRenderer;

    public Texture? Texture => _font?.Texture;

    /// <summary>The characters as they are shown: without markup, wrapped and placed.</summary>
    public ReadOnlySpan<TextInfo> Characters => _layout.Info;

    /// <summary>By how much the last layout shrank the text, within 0..1.</summary>
    public float FactorSize { get; set; } = 1;

    public int CountEmojis => _parser.CountEmojis;

    public bool OnlyOneEmoji => _parser.OnlyOneEmoji;

    /// <summary>In ems, as are the ascent and the descent.</summary>
    public float FontLineHeight => _font is null ? 0 : _font.LineHeight / _font.PixelSize;

    public float FontAscent => _font is null ? 0 : _font.Ascent / _font.PixelSize;

    public float FontDescent => FontLineHeight - FontAscent;

    public float MaxWidthLine => _layout.Measure.MaxWidthLine(Characters);

    public Vector2 TextSize => new(MaxWidthLine, GetTextHeight(FactorSize));

    /// <summary>From the centre of the box to that of the block of text.</summary>
    public Vector3 TextOffset => _layout.TextOffset.WithZ(0);

    /// <summary>Those of every renderer on and under the object.</summary>
    public override Bounds RenderBounds
    {
        get
        {
            var bounds = MeshRenderer.Bounds;
            var renderers = ListPool<Renderer>.Get();
            SceneObject.GetComponentsInChildren(renderers);
            foreach (var renderer in renderers)
                bounds = bounds.Union(renderer.Bounds);
            ListPool<Renderer>.Release(renderers);
            return bounds;
        }
    }

    protected override Material DefaultMaterial => GetDefaultMaterial();

    public static Material GetDefaultMaterial() =>
        _defaultMaterial ??= ContentLibrary.FindResource<Material>("Materials/TextDefault") ?? Material.Default;

    /// <summary>The height that the present lines would have if they were shrunk by a factor.</summary>
    public float GetTextHeight(float factorSize) => _layout.Measure.GetTextHeight(Characters, factorSize);

    /// <summary>The em of each line's largest glyph before shrinking, but no less than the text's own.</summary>
    public List<float> GetMaxFontSizeInLines()
    {
        List<float> sizes = [];
        foreach (var range in new TextLines(Characters))
            sizes.Add(_layout.Measure.NextLine(null, Characters[range]).Size);
        return sizes;
    }

    /// <summary>The baseline of the line after the given one. A line beyond the list has the text's own size.</summary>
    public float CalculateCharacterPosition(
        float lastChPosition, IReadOnlyList<float> maxFontSizeInLines, int currentLineNumber, float factorSize)
    {
        var step = _layout.Measure.LineStep(SizeOf(currentLineNumber), SizeOf(currentLineNumber + 1));
        return lastChPosition - step * factorSize;

        float SizeOf(int line) => line < maxFontSizeInLines.Count ? maxFontSizeInLines[line] : FontScale;
    }

    /// <summary>The pixels to an em of a character's glyph in the atlas.</summary>
    public int GetFontSize(in TextInfo textInfo) =>
        _font is { IsDynamic: false, PixelSize: not 0 } ? _font.PixelSize
        : textInfo.CharacterInfo.Size != 0 ? textInfo.CharacterInfo.Size
        : Quality;

    /// <summary>Just after the last character, in the object's own space: where a caret belongs.</summary>
    public Vector3 GetTextEndPosition() => _layout.EndPosition;

    public override void Rebuild()
    {
        if (_font is null)
            return;

        Parse();
        RebuildMeshOnly();
        ValueChanged?.Invoke(_value);
    }

    /// <summary>Lays the text out anew without parsing it.</summary>
    public void RebuildMeshOnly()
    {
        if (_font is null)
            return;
        if (_parser.Parsed.IsEmpty)
            Parse();

        _layout.RebuildTextInfo(_parser.Parsed, _font);
        RebuildMesh();
    }

    /// <summary>Makes the meshes anew from the last layout.</summary>
    public void RebuildMesh()
    {
        if (_font is null)
            return;

        var origin = _layout.Origin;
        TextMesh.RegenerateMesh(Mesh, Characters, origin);
        _animateText = TextMesh.UpdateColors(Mesh, this);
        MeshRenderer.Texture = Texture;
        _images.Rebuild(origin);
        _effects.RebuildEffects(Mesh);
        UpdateRenderers();
    }

    public override void OnAfterLoad()
    {
        base.OnAfterLoad();
        _font ??= TextData.DefaultFont;
    }

    protected override void OnCreated()
    {
        Font.TextureRebuilt += OnFontTextureRebuilt;
        base.OnCreated();
    }

    protected override void OnUpdate()
    {
        if (_animateText)
            Recolor();
    }

    protected override void OnDisabled() => UpdateRenderers();

    protected override void OnDestroyed() => Font.TextureRebuilt -= OnFontTextureRebuilt;

    protected override void OnSortingChanged() => UpdateRenderers();

    private void Parse()
    {
        _value = _value.Replace("\t", "    ", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        _parser.ParseText(_value);
    }

    private void Recolor()
    {
        if (!IsMeshValid)
            return;

        _animateText = TextMesh.UpdateColors(Mesh, this);
        _effects.UpdateAlpha(_color.A);
        _images.Recolor();
    }

    /// <summary>Shows or hides all parts, and sorts them with the text.</summary>
    private void UpdateRenderers()
    {
        MeshRenderer.Enabled = Enabled && !Characters.IsEmpty;
        _effects.Follow(MeshRenderer);
        _images.Follow(MeshRenderer);
    }

    private void OnFontTextureRebuilt(Font font)
    {
        if (font != _font)
            return;

        _layout.UpdateCharacterInfo(font);
        RebuildMesh();
    }
}
