using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Vesk.Data.Format;

/// <summary>Writes an object, and all that it leads to, in the MS-NRBF format.</summary>
internal sealed partial class GraphWriter(BinaryWriter output)
{
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> _unwritten = new();
    private int _lastId;

    public static byte[] Write(object root)
    {
        using var bytes = new MemoryStream();
        using var output = new BinaryWriter(bytes);
        new GraphWriter(output).WriteGraph(root);
        return bytes.ToArray();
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
            DescribeClass(id, comparer.TypeName, typeof(object), []);
            return;
        }

        var type = value.GetType();
        var shape = Shape.Of(type);
        var values = shape.Split(value);
        DescribeClass(id, TypeNames.Of(type), type, [.. shape.Members.Take(values.Length)]);
        foreach (var (member, memberValue) in shape.Members.Zip(values))
            WriteValue(member.Type, memberValue);
    }

    private void WriteArray(Array array, int id)
    {
        var element = array.GetType().GetElementType()!;
        DescribeArray(id, element, array.Length);
        foreach (var item in array)
            WriteValue(element, item);
    }

    private void WriteValue(Type declared, object? value)
    {
        if (value is null)
        {
            Begin(RecordTag.Null);
        }
        else if (Primitive.Of(declared) is { } primitive)
        {
            primitive.Write(output, value);
        }
        else if (value is string text)
        {
            Begin(RecordTag.String, ++_lastId);
            output.Write(text);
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
        output.Write((byte)tag);
        foreach (var number in numbers)
            output.Write(number);
    }
}
