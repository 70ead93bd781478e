using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>One draw call: a run of a camera's indices and what they are drawn with.</summary>
public struct Batch
{
    private TextureSlots _textures;

    public Shading Shading { get; init; }

    public int FirstIndex { get; internal set; }

    public int IndexCount { get; internal set; }

    public int TextureCount { get; private set; }

    /// <summary>Whether any of its vertices has a <see cref="DistanceEdge"/>.</summary>
    public bool HasDistanceFields { get; internal set; }

    /// <summary>
    /// Whether any of its triangles may show a texture smaller than the texture's own pixels, where mipmaps matter.
    /// Where none does, a texture can be read from its full size alone, which gives the same picture.
    /// </summary>
    public bool MayShrinkTextures { get; internal set; }

    /// <summary>The handle of the texture in a slot.</summary>
    public readonly int TextureAt(int slot) => _textures[slot];

    /// <summary>The slot of a texture, which is added if there is room; otherwise -1.</summary>
    internal int SlotFor(int handle, int limit)
    {
        for (var slot = 0; slot < TextureCount; slot++)
        {
            if (_textures[slot] == handle)
                return slot;
        }

        if (TextureCount == limit)
            return -1;

        _textures[TextureCount] = handle;
        return TextureCount++;
    }
}

[InlineArray(Capacity)]
public struct TextureSlots
{
    public const int Capacity = 8;

    private int _first;
}
