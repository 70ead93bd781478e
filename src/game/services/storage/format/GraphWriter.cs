using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;

namespace Vesk.Data.Format;

/// <summary>Writes an object, and all that it leads to, in the MS-NRBF format.</summary>
/// <remarks>
/// Some records are saved every second while a level is played, so one writer, with its buffer and tables, serves
/// save after save: only the bytes returned are new. A save that finds it busy has one of its own.
/// </remarks>
internal sealed partial class GraphWriter
{
    private static GraphWriter? _idle;

    private readonly MemoryStream _bytes = new();
    private readonly BinaryWriter _output;
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> _unwritten = new();
    private readonly List<(Shape Shape, object?[] Values)> _lent = [];
    private int _lastId;

    private GraphWriter() => _output = new BinaryWriter(_bytes);

    public static byte[] Write(object root)
    {
        byte[]? bytes = null;
        Write(root, ref bytes);
        return bytes;
    }

    /// <summary>Writes into <paramref name="bytes"/> when it has the length of the record, or else into a new array.</summary>
    public static void Write(object root, [NotNull] ref byte[]? bytes)
    {
        var writer = Interlocked.Exchange(ref _idle, null) ?? new GraphWriter();
        try
        {
            writer.WriteGraph(root);
            writer._output.Flush();
            var written = writer._bytes.GetBuffer().AsSpan(0, (int)writer._bytes.Length);
            if (bytes?.Length != written.Length)
                bytes = new byte[written.Length];
            written.CopyTo(bytes);
        }
        finally
        {
            writer.Reset();
            _idle = writer;
        }
    }

    private void Reset()
    {
        foreach (var (shape, values) in _lent)
            shape.Release(values);
        _lent.Clear();
        _bytes.SetLength(0);
        _ids.Clear();
        _unwritten.Clear();
        _described.Clear();
        _libraries.Clear();
        _lastId = 0;
    }

    private void WriteGraph(object root)
    {
        const int noHeaders = -1, majorVersion = 1, minorVersion = 0;
        Begin(RecordTag.Header, IdOf(root), noHeaders, majorVersion, minorVersion);
        while (_unwritten.TryDequeue(out var value))
        {
            if (value is Array array)
                WriteArray(array, _ids[value]);
            else
                WriteObject(value, _ids[value]);
        }

        Begin(RecordTag.End);
    }

    private void WriteObject(object value, int id)
    {
        if (value is DefaultComparer comparer)
        {
            DescribeClass(id, comparer.TypeName, typeof(object), [], 0);
            return;
        }

        var type = value.GetType();
        var shape = Shape.Of(type);
        var values = shape.Split(value);
        _lent.Add((shape, values));
        var members = shape.Members;
        DescribeClass(id, TypeNames.Of(type), type, members, values.Length);
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] is null && Primitive.Of(members[i].Type) is not null)
                shape.WriteNumber(value, i, _output);
            else
                WriteValue(members[i].Type, values[i]);
        }
    }

    /// <summary>Begins a struct that stands among the items of an array, as <see cref="WriteValue"/> would.</summary>
    internal void BeginItem(Type type, Shape shape) =>
        DescribeClass(-++_lastId, TypeNames.Of(type), type, shape.Members, shape.Members.Count);

    /// <summary>Writes a member of the type it is declared as, as <see cref="WriteValue"/> would, but without a box.</summary>
    internal void WriteMember<T>(T value)
    {
        if (Primitive.TryWrite(_output, value))
            return;
        if (typeof(T).IsEnum && Unsafe.SizeOf<T>() == sizeof(int) && Shape.Of(typeof(T)).Members[0].Type == typeof(int))
        {
            DescribeClass(-++_lastId, TypeNames.Of(typeof(T)), typeof(T), Shape.Of(typeof(T)).Members, 1);
            _output.Write(Unsafe.As<T, int>(ref value));
            return;
        }

        WriteValue(typeof(T), value);
    }

    private void WriteArray(Array array, int id)
    {
        var element = array.GetType().GetElementType()!;
        DescribeArray(id, element, array.Length);
        // An array of an enumeration passes for one of its numbers, but is written as records.
        if (Primitive.Of(element) is not null && WritePrimitives(array))
            return;
        if (element.IsValueType && !element.IsEnum && Primitive.Of(element) is null && Shape.Of(element).WriteItems(this, array))
            return;

        for (var i = 0; i < array.Length; i++)
            WriteValue(element, array.GetValue(i));
    }

    private void WriteValue(Type declared, object? value)
    {
        if (value is null)
        {
            Begin(RecordTag.Null);
        }
        else if (Primitive.Of(declared) is { } primitive)
        {
            primitive.Write(_output, value);
        }
        else if (value is string text)
        {
            Begin(RecordTag.String, ++_lastId);
            _output.Write(text);
        }
        else if (declared.IsValueType)
        {
            // A negative id says that nothing else refers to it.
            WriteObject(value, -++_lastId);
        }
        else
        {
            Begin(RecordTag.Reference, IdOf(value));
        }
    }

    /// <summary>The numbers of an array as they are, without a box for each.</summary>
    /// <remarks>The format is little-endian, as the memory of every machine that the game runs on.</remarks>
    private bool WritePrimitives(Array array)
    {
        if (!BitConverter.IsLittleEndian || array is not (int[] or long[] or bool[] or float[] or double[]))
            return false;

        _output.Write(MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(array), Buffer.ByteLength(array)));
        return true;
    }

    /// <summary>An object is written once, after whatever first refers to it.</summary>
    private int IdOf(object value)
    {
        if (!_ids.TryGetValue(value, out var id))
        {
            _ids[value] = id = ++_lastId;
            _unwritten.Enqueue(value);
        }

        return id;
    }

    private void Begin(RecordTag tag, params ReadOnlySpan<int> numbers)
    {
        _output.Write((byte)tag);
        foreach (var number in numbers)
            _output.Write(number);
    }
}
