using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>A sprite drawn at any size: stretched, nine-sliced, tiled or filled in part.</summary>
public partial class Image : GraphicsObject
{
    private static readonly VertexHelper Scratch = new();

    [Authored] private Sprite? _sprite;
    [Authored] private Color32 _color = Color32.White;
    [Authored] private Vector2? _size;
    [Authored] private Vector2 _pivot = new(0.5f);
    [Authored] private Type _type;
    [Authored] private readonly float _pixelsPerUnitMultiplier = 1;

    private Rect? _builtFor;

    /// <summary>Without one the image is a rectangle of its colour.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => RebuildIf(Property.Set(ref _sprite, value));
    }

    public Color32 Color
    {
        get => _color;
        set => RebuildIf(Property.Set(ref _color, ref value));
    }

    public Type ImageType
    {
        get => _type;
        set => RebuildIf(Property.Set(ref _type, ref value));
    }

    /// <summary>Until one is given, that of its object's rectangle, or else of whichever sprite it shows.</summary>
    public override Vector2 Size
    {
        get => _size ?? Followed?.Size ?? NativeSize;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    public override Vector2 Pivot
    {
        get => Followed is null ? _pivot : ((RectTransform)Transform).Pivot;
        set
        {
            _pivot = value;
            Rebuild();
        }
    }

    [Authored]
    public bool UseCustomBorder { get; private set; }

    /// <summary>In the sprite's pixels.</summary>
    [Authored]
    public Insets CustomBorder { get; private set; }

    /// <summary>What <see cref="CustomBorder"/> leaves of the sprite, in fractions of it.</summary>
    public Rect CustomInnerUV => _sprite is null
        ? Rect.Unit
        : Rect.FromMinMax(
            new Vector2(CustomBorder.Left, CustomBorder.Bottom) / _sprite.Size,
            Vector2.One - new Vector2(CustomBorder.Right, CustomBorder.Top) / _sprite.Size);

    /// <summary>Drawing is in gamma colour, so it is <see cref="Color"/> with channels from 0 to 1.</summary>
    public Color ActiveColorSpaceColor => _color;

    public Texture Texture => _sprite?.Texture ?? Texture.White;

    public Vector2 NativeSize => _sprite is null ? _size.GetValueOrDefault() : _sprite.Size / _sprite.PixelsPerUnit;

    /// <summary>The pixels to a unit in borders and tiles.</summary>
    public float Ppu => (_sprite?.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit) * _pixelsPerUnitMultiplier;

    public bool IsSpriteMissing => _sprite is null;

    public bool HasBorder => _sprite is { Border.IsZero: false };

    internal static Material SharedDefaultMaterial =>
        field ??= ContentLibrary.FindResource<Material>("Materials/ImageDefault") ?? Material.Default;

    [Authored]
    internal bool FlipX { get; private set; }

    [Authored]
    internal bool FlipY { get; private set; }

    [Authored]
    internal bool PreserveAspect { get; private set; }

    /// <summary>The size of a simple image is that of the part within its border.</summary>
    [Authored]
    internal bool InBorderFrame { get; private set; }

    [Authored]
    internal bool UseSpriteMesh { get; private set; }

    internal bool IsBordered => HasBorder || UseCustomBorder;

    internal Insets Border => UseCustomBorder ? CustomBorder : _sprite?.Border ?? default;

    /// <summary>In the object's own space.</summary>
    internal Rect Rect => new(-Pivot * Size, Size);

    protected override Material DefaultMaterial => SharedDefaultMaterial;

    private Rect? Followed => _size is null ? RectTransform.AreaOf(Transform) : null;

    public void SetNativeSize()
    {
        if (_sprite is not null)
            Size = NativeSize;
    }

    public override void OnAfterLoad()
    {
        base.OnAfterLoad();

        // One that starts hidden is built only when it first shows: its renderer names the page at once, so that a
        // preload behind a loading screen finds it.
        MeshRenderer.Texture = Texture;
    }

    public override void Rebuild()
    {
        _builtFor = Followed;
        Scratch.Clear();
        if (_sprite is null)
            Scratch.AddQuad(Rect.Min, Rect.Max, _color, Vector2.Zero, Vector2.One);
        else
            Generate(new ImageCanvas(this, _sprite, Scratch));

        Scratch.FillMesh(Mesh, BoundsNormalized);
        MeshRenderer.Texture = Texture;
    }

    private void Generate(in ImageCanvas canvas)
    {
        switch (_type)
        {
            case Type.Simple when UseSpriteMesh:
            case Type.Sliced or Type.SlicedFilled when !IsBordered:
                SimpleMesh.GenerateSpriteMesh(canvas);
                break;
            case Type.Simple:
                SimpleMesh.GenerateQuad(canvas);
                break;
            case Type.Sliced:
                SlicedMesh.GenerateSliced(canvas);
                break;
            case Type.SlicedFilled:
                SlicedMesh.GenerateSlicedFilled(canvas);
                break;
            case Type.Tiled:
                TiledMesh.GenerateTiled(canvas);
                break;
            case Type.Filled:
                FilledMesh.GenerateFilled(canvas);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(canvas), _type, "There is no such type of image.");
        }
    }
}
