using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;

namespace Vesk.Data.Format;

/// <summary>
/// Writes, reads back and throws away a record of a type with one of everything that it can hold: every type that its
/// records lead to is then described and every path of the writer and the reader compiled for it, so that the first
/// real save or load of the type costs no more than the next.
/// </summary>
internal static class Rehearsal
{
    public static void Run(Type type)
    {
        var subclasses = new HashSet<Type>();
        var roots = new Queue<Type>([type]);
        var rehearsed = new HashSet<Type>();
        while (roots.TryDequeue(out var root))
        {
            if (!rehearsed.Add(root))
                continue;
            if (Sample(root, [], subclasses) is { } sample)
                ReadBack(GraphWriter.Write(sample), root);
            foreach (var subclass in subclasses)
                roots.Enqueue(subclass);
            subclasses.Clear();
        }
    }

    private static void ReadBack(byte[] bytes, Type type)
    {
        try
        {
            GraphReader.Read(bytes, type);
        }
#pragma warning disable CA1031 // A sample that does not read back, as one whose record must hold something, costs only this.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    /// <param name="making">The types of the records around this one, which it leaves null rather than hold again.</param>
    /// <param name="subclasses">Where it notes the subclasses of the classes that it holds, which a record may hold in their place.</param>
    private static object? Sample(Type type, HashSet<Type> making, HashSet<Type> subclasses)
    {
        if (type == typeof(string))
            return "";
        if (Primitive.Of(type) is not null || type.IsEnum)
            return Activator.CreateInstance(type);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, 1);
            array.SetValue(Sample(element, making, subclasses), 0);
            return array;
        }

        if (type.IsInterface || type.IsAbstract || !making.Add(type))
            return null;

        try
        {
            var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
            if (definition == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(type)!;
                list.Add(Sample(type.GenericTypeArguments[0], making, subclasses));
                return list;
            }

            if (definition == typeof(Dictionary<,>))
            {
                var dictionary = (IDictionary)Activator.CreateInstance(type)!;
                if (Sample(type.GenericTypeArguments[0], making, subclasses) is { } key)
                    dictionary.Add(key, Sample(type.GenericTypeArguments[1], making, subclasses));
                return dictionary;
            }

            if (Shape.Of(type) is not ObjectShape shape)
                return null;

            if (!type.IsSealed && !type.IsValueType)
                subclasses.UnionWith(type.Assembly.GetTypes().Where(candidate => candidate.IsSubclassOf(type)));
            var record = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
            foreach (var field in shape.Fields)
                field.SetValue(record, Sample(field.FieldType, making, subclasses));
            return record;
        }
        catch (NotSupportedException)
        {
            // Not savable: the real save says so.
            return null;
        }
        finally
        {
            making.Remove(type);
        }
    }
}
