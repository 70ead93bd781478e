using System;
using System.Collections.Generic;
using System.IO;

namespace Vesk.Data.Format;

/// <summary>A type whose values stand in the file as bare bytes.</summary>
/// <param name="Code">Its number in the format.</param>
internal sealed record Primitive(byte Code, Action<BinaryWriter, object> Write)
{
    private static readonly Dictionary<Type, Primitive> All = new()
    {
        [typeof(bool)] = new(1, (output, value) => output.Write((bool)value)),
        [typeof(double)] = new(6, (output, value) => output.Write((double)value)),
        [typeof(int)] = new(8, (output, value) => output.Write((int)value)),
        [typeof(long)] = new(9, (output, value) => output.Write((long)value)),
        [typeof(float)] = new(11, (output, value) => output.Write((float)value)),
        [typeof(TimeSpan)] = new(12, (output, value) => output.Write(((TimeSpan)value).Ticks)),
        [typeof(DateTime)] = new(13, (output, value) => output.Write(Pack((DateTime)value))),
    };

    public static Primitive? Of(Type type) => All.GetValueOrDefault(type);

    // Not ToBinary, which would shift a local time by the machine's zone.
    private static long Pack(DateTime time) => time.Ticks | ((long)time.Kind << 62);
}
