using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A row or cell of a list, centred on its position.</summary>
public class ListElement : Element, IRecyclable
{
    [Authored] private Vector2 _size;
    [Authored] private bool _useAutoSize = true;

    /// <summary>The list that it was last added to.</summary>
    public ListView? ListView { get; set; }

    /// <summary>Its scale and length along the list's axis when a list that keeps them last placed it.</summary>
    internal (Vector3 Scale, float Length)? Placed { get; set; }

    /// <summary>That of what it draws, until one is given; a given size grows with the local scale.</summary>
    public override Vector2 Size
    {
        get => _useAutoSize ? base.Size : _size * Scale.XY();
        set => (_size, _useAutoSize) = (value, false);
    }
}
