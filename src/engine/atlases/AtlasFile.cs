/*
 * Turns atlas entries into a compact binary form and back, with a count first and then each
 * entry's fields in a fixed order. The bytes carry no field names or version, so Encode and Decode
 * must change together, and files already built must be built again.
 */
using System.Collections.Generic;
using System.IO;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>The built list of the sprites in one art folder.</summary>
public static class AtlasFile
{
    public const string Extension = ".atlas";

    public static byte[] Encode(IReadOnlyList<AtlasEntry> entries)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(entries.Count);
        foreach (var (name, page, region, pivot, pixelsPerUnit, border, padding) in entries)
        {
            writer.Write(name);
            writer.Write(page);
            foreach (var number in (int[])[region.Left, region.Top, region.Width, region.Height])
                writer.Write(number);
            // The array type picks the four-byte float overload of Write: 2 for the pivot, 1 for
            // the scale and 4 for each set of insets make 11 floats, or 44 bytes.
            foreach (var number in (float[])[pivot.X, pivot.Y, pixelsPerUnit, .. Sides(border), .. Sides(padding)])
                writer.Write(number);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// A count of 0 or less gives an empty list; bytes that end early throw EndOfStreamException,
    /// which AtlasLoader reports as a damaged atlas.
    /// </summary>
    public static List<AtlasEntry> Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var entries = new List<AtlasEntry>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            // Arguments are evaluated as written, named or not, so their order here is the order
            // of reading.
            entries.Add(new AtlasEntry(
                Name: reader.ReadString(),
                Page: reader.ReadString(),
                new PixelRegion(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()),
                Pivot: new Vector2(reader.ReadSingle(), reader.ReadSingle()),
                PixelsPerUnit: reader.ReadSingle(),
                Border: ReadInsets(reader),
                Padding: ReadInsets(reader)));
        }

        return entries;
    }

    /// <summary>
    /// This order must match the one in which ReadInsets passes its four floats.
    /// </summary>
    private static float[] Sides(Insets insets) => [insets.Left, insets.Bottom, insets.Right, insets.Top];

    private static Insets ReadInsets(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
