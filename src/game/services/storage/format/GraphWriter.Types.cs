/*
 * Writes what precedes the values of a record: the names and types of a class's members, or the
 * length and element type of an array. The first record with a given name and member count is
 * described in full, and later ones point back to it by id. Ids hold for one graph only, so Reset
 * empties both tables between saves.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Data.Format;

// What stands before the values of a class or an array, and says how to read them.
internal sealed partial class GraphWriter
{
    /// <summary>
    /// The count belongs to the key because a dictionary's record has three or four members, and
    /// each layout needs its own description.
    /// </summary>
    private readonly Dictionary<(string Name, int MemberCount), int> _described = [];
    private readonly Dictionary<string, int> _libraries = [];

    private static TypeTag TagOf(Type type) => type switch
    {
        _ when Primitive.Of(type) is not null => TypeTag.Primitive,
        _ when type == typeof(string) => TypeTag.String,
        _ when type == typeof(string[]) => TypeTag.StringArray,
        _ when type.IsArray && type.GetElementType() is { } element && Primitive.Of(element) is not null => TypeTag.PrimitiveArray,
        _ => TypeNames.IsSystem(type) ? TypeTag.SystemClass : TypeTag.Class,
    };

    /// <param name="origin">A type of the class's library.</param>
    /// <param name="count">How many of the members, from the first, the record has.</param>
    private void DescribeClass(int id, string name, Type origin, IReadOnlyList<Member> members, int count)
    {
        if (!_described.TryAdd((name, count), id))
        {
            // Names and types are not repeated: the record has its own id, then the id of the one
            // described first, which may be negative.
            Begin(RecordTag.ClassWithId, id, _described[(name, count)]);
            return;
        }

        // Library records must be complete before this record begins, or their bytes would land
        // inside it. If the root, with id 1, is a class of the game, its library gets id 2 and is
        // still written first.
        IntroduceLibrary(origin);
        for (var i = 0; i < count; i++)
            IntroduceLibrary(members[i].Type);

        var isSystem = TypeNames.IsSystem(origin);
        Begin(isSystem ? RecordTag.SystemClass : RecordTag.Class, id);
        _output.Write(name);
        _output.Write(count);
        for (var i = 0; i < count; i++)
            _output.Write(members[i].Name);
        for (var i = 0; i < count; i++)
            _output.Write((byte)TagOf(members[i].Type));
        for (var i = 0; i < count; i++)
            WriteTypeDetails(members[i].Type);
        if (!isSystem)
            _output.Write(_libraries[TypeNames.LibraryOf(origin)]);
    }

    private void DescribeArray(int id, Type element, int length)
    {
        var tag = TagOf(element);
        if (tag is TypeTag.Primitive or TypeTag.String)
        {
            Begin(tag == TypeTag.String ? RecordTag.StringArray : RecordTag.PrimitiveArray, id, length);
        }
        else
        {
            // The constants' types set the widths written: one byte here, four for the rank.
            const byte zeroBased = 0;
            const int rank = 1;
            IntroduceLibrary(element);
            Begin(RecordTag.Array, id);
            _output.Write(zeroBased);
            _output.Write(rank);
            _output.Write(length);
            _output.Write((byte)tag);
        }

        WriteTypeDetails(element);
    }

    private void WriteTypeDetails(Type type)
    {
        switch (TagOf(type))
        {
            case TypeTag.Primitive or TypeTag.PrimitiveArray:
                // An int and an int[] get the same code, since the tag already tells them apart.
                _output.Write(Primitive.Of(type.GetElementType() ?? type)!.Code);
                break;
            case TypeTag.SystemClass:
                _output.Write(TypeNames.Of(type));
                break;
            case TypeTag.Class:
                _output.Write(TypeNames.Of(type));
                _output.Write(_libraries[TypeNames.LibraryOf(type)]);
                break;
        }
    }

    private void IntroduceLibrary(Type type)
    {
        var name = TypeNames.LibraryOf(type);
        if (TypeNames.IsSystem(type) || _libraries.ContainsKey(name))
            return;

        // Libraries and objects draw on one counter, so no id stands for both.
        Begin(RecordTag.Library, _libraries[name] = ++_lastId);
        _output.Write(name);
    }
}
