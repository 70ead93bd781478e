/*
 * Packs the set into one int, with bit n standing for layer n.
 */
namespace Quillmar.Engine;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask Everything => new(-1);

    /// <summary>
    /// Layers 0 and 3 give 1 | 8 = 9. Each must be 0 to 31, since the shift uses only the low five
    /// bits.
    /// </summary>
    public static LayerMask Of(params System.ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public bool IsEmpty => Bits == 0;

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
