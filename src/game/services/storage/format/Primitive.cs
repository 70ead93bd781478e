using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;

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

    /// <summary>Writes a value of one of these types as <see cref="Write"/> does, but without a box.</summary>
    /// <returns>False, having written nothing, for a type that is none of them.</returns>
    public static bool TryWrite<T>(BinaryWriter output, T value)
    {
        if (typeof(T) == typeof(bool))
            output.Write(Unsafe.As<T, bool>(ref value));
        else if (typeof(T) == typeof(double))
            output.Write(Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(int))
            output.Write(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(long))
            output.Write(Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(float))
            output.Write(Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(TimeSpan))
            output.Write(Unsafe.As<T, TimeSpan>(ref value).Ticks);
        else if (typeof(T) == typeof(DateTime))
            output.Write(Pack(Unsafe.As<T, DateTime>(ref value)));
        else
            return false;
        return true;
    }

    // Not ToBinary, which would shift a local time by the machine's zone.
    private static long Pack(DateTime time) => time.Ticks | ((long)time.Kind << 62);
}
