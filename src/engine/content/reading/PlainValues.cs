/*
 * Parses values that a node's own text or numbers state in full. Read sends enumerations to
 * ReadEnum and looks up other types in a table of readers; its null tells ContentReader.ReadValue
 * to try collections, references and objects next. The readers share a few helpers: Whole and Real
 * parse one number, Floats a list of them, and OneOrMany lets a single word stand for a list. Bad
 * input throws through the node, so that the message has its file and line.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Reads the values that refer to nothing: numbers, texts, vectors, colours and the like.</summary>
internal static class PlainValues
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Matched by exact type, after ContentReader.Read has unwrapped a nullable one. A reader
    /// returns a value or throws, since null would mean that the type is not plain.
    /// </summary>
    private static readonly Dictionary<Type, Func<ContentNode, object>> Readers = new()
    {
        [typeof(string)] = node => node.Text,
        [typeof(bool)] = node => Bool(node),
        [typeof(char)] = node => node.Text is [var only] ? only : throw node.Expected("one character"),
        [typeof(byte)] = node => Whole<byte>(node),
        [typeof(short)] = node => Whole<short>(node),
        [typeof(ushort)] = node => Whole<ushort>(node),
        [typeof(int)] = node => Whole<int>(node),
        [typeof(uint)] = node => Whole<uint>(node),
        [typeof(long)] = node => Whole<long>(node),
        [typeof(ulong)] = node => Whole<ulong>(node),
        [typeof(float)] = node => Real<float>(node),
        [typeof(double)] = node => Real<double>(node),
        [typeof(decimal)] = node => Real<decimal>(node),
        [typeof(Vector2)] = node => node.IsScalar ? new Vector2(Real<float>(node)) : new Vector2(Floats(node, 2, 2)),
        [typeof(Vector3)] = node => Vector(node, z: 0),
        [typeof(Vector4)] = node => node.IsScalar ? new Vector4(Real<float>(node)) : new Vector4(Floats(node, 4, 4)),
        [typeof(Quaternion)] = node => Euler.ToRotation(Angles(node)),
        [typeof(Color)] = node => ReadColor(node),
        [typeof(Color32)] = node => (Color32)ReadColor(node),
        [typeof(Rect)] = node => ReadRect(node),
        [typeof(Bounds)] = node => ReadBounds(node),
        [typeof(LayerMask)] = node => ReadLayers(node),
        [typeof(TimeSpan)] = node => Duration(node),
        [typeof(Curve)] = node => Curve.Parse(Keys(node)),
        [typeof(Gradient)] = node => Gradient.Parse(Keys(node)),
    };

    /// <summary>Null if the type is not a plain one.</summary>
    public static object? Read(ContentNode node, Type type) =>
        type.IsEnum ? ReadEnum(node, type) : Readers.GetValueOrDefault(type)?.Invoke(node);

    public static bool Bool(ContentNode node) =>
        bool.TryParse(node.Text, out var value) ? value : throw node.Expected("true or false");

    public static int Layer(ContentNode node) =>
        Whole<int>(node) is >= 0 and < 32 and var layer ? layer : throw node.Expected("a layer from 0 to 31");

    /// <summary>One number for all axes, or two with the given z, or three.</summary>
    public static Vector3 Vector(ContentNode node, float z)
    {
        if (node.IsScalar)
            return new Vector3(Real<float>(node));

        var parts = Floats(node, 2, 3);
        // With z 5, [1, 2] gives (1, 2, 5), while [1, 2, 3] ignores z.
        return new Vector3(parts[0], parts[1], parts.Length > 2 ? parts[2] : z);
    }

    /// <summary>One number turns in the plane of the screen.</summary>
    public static Vector3 Angles(ContentNode node) =>
        node.IsScalar ? new Vector3(0, 0, Real<float>(node)) : new Vector3(Floats(node, 3, 3));

    /// <summary>
    /// Only digits and a leading sign pass, so 1.0 fails. So does a number outside the range of T,
    /// such as 300 for a byte.
    /// </summary>
    private static T Whole<T>(ContentNode node)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(node.Text, NumberStyles.AllowLeadingSign, Invariant, out var value)
            ? value
            : throw node.Expected($"a whole number ({typeof(T).Name})");

    /// <summary>
    /// Takes a decimal point and an exponent under any system culture, but no thousands separator:
    /// 1,5 fails instead of becoming 15. NaN would parse, so it is refused separately.
    /// </summary>
    private static T Real<T>(ContentNode node)
        where T : struct, INumber<T> =>
        T.TryParse(node.Text, NumberStyles.Float, Invariant, out var value) && !T.IsNaN(value)
            ? value
            : throw node.Expected("a number");

    /// <summary>
    /// Both bounds are inclusive. A null node is not a list and fails here, whereas OneOrMany takes
    /// it as empty.
    /// </summary>
    private static float[] Floats(ContentNode node, int least, int most) =>
        node.IsList && node.Items.Count >= least && node.Items.Count <= most
            ? [.. node.Items.Select(Real<float>)]
            : throw node.Expected(least == most ? $"a list of {least} numbers" : $"a list of {least} or {most} numbers");

    private static Color ReadColor(ContentNode node)
    {
        if (node.IsScalar)
            return Color.TryParse(node.Text, out var color) ? color : throw node.Expected("a colour such as \"#ff8800\"");

        var parts = Floats(node, 3, 4);
        return new Color(parts[0], parts[1], parts[2], parts.Length > 3 ? parts[3] : 1);
    }

    private static Rect ReadRect(ContentNode node)
    {
        var parts = Floats(node, 4, 4);
        return new Rect(parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>
    /// The size is required and unknown keys are refused, so a misspelt center cannot quietly fall
    /// back to the default. The constructor gets half the size: [4, 2] becomes (2, 1, 0).
    /// </summary>
    private static Bounds ReadBounds(ContentNode node) =>
        node["size"] is { } size && node.Entries.All(entry => entry.Key.Text is "center" or "size")
            ? new Bounds(node["center"] is { } center ? Vector(center, 0) : default, Vector(size, 0) / 2)
            : throw node.Expected("{center: [x, y], size: [width, height]}");

    private static LayerMask ReadLayers(ContentNode node) =>
        node is { IsScalar: true, Text: "all" } ? LayerMask.Everything : LayerMask.Of([.. OneOrMany(node).Select(Layer)]);

    private static TimeSpan Duration(ContentNode node)
    {
        var total = TimeSpan.Zero;
        foreach (var part in node.Text.Split(' '))
        {
            // Any run of these letters is cut off the end, so 500ms splits into 500 and ms.
            // Without a space, 1h30m leaves 1h30, which is no number and fails below.
            var number = part.TrimEnd('d', 'h', 'm', 's');
            var unit = part[number.Length..] switch
            {
                "d" => TimeSpan.TicksPerDay,
                "h" => TimeSpan.TicksPerHour,
                "m" => TimeSpan.TicksPerMinute,
                "s" or "" => TimeSpan.TicksPerSecond,
                "ms" => TimeSpan.TicksPerMillisecond,
                _ => 0,
            };
            if (unit == 0 || !double.TryParse(number, NumberStyles.Float, Invariant, out var count))
                throw node.Expected("a duration such as 1h 30m");
            // The parts add up: 1h 30m gives 90 minutes, as does 1.5h, and a bare 90 is 90
            // seconds.
            total += TimeSpan.FromTicks(unit) * count;
        }

        return total;
    }

    private static string Keys(ContentNode node) => string.Join(", ", OneOrMany(node).Select(key => key.Text));

    private static object ReadEnum(ContentNode node, Type type)
    {
        var bits = 0L;
        // Only a flags enumeration takes a list: names worth 1 and 4 combine to 5, and an empty
        // list or null gives 0.
        foreach (var name in type.IsDefined(typeof(FlagsAttribute), inherit: false) ? OneOrMany(node) : [node])
        {
            // Checked by exact name first, because Enum.Parse would also accept numbers and names
            // joined by commas.
            if (!Enum.IsDefined(type, name.Text))
                throw name.Expected($"one of {string.Join(", ", Enum.GetNames(type))}");
            bits |= Convert.ToInt64(Enum.Parse(type, name.Text), Invariant);
        }

        return Enum.ToObject(type, bits);
    }

    private static IReadOnlyList<ContentNode> OneOrMany(ContentNode node) => node.IsScalar ? [node] : node.Items;
}
