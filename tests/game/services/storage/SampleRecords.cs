/*
 * Reflects over the game's assembly to gather the classes that are saved, then builds random
 * instances and turns them into text. The save tests take their classes from here, pass them to
 * Make with a seeded Random, and compare what Spell gives before and after a trip through the
 * format. Make and Spell both walk a class through FieldsOf, so a field marked NonSerialized is
 * neither filled nor compared.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vesk.Data;

namespace Vesk.Tests;

/// <summary>Finds everything that the game saves, fills it with random values, and spells it out for comparing.</summary>
internal static class SampleRecords
{
    public static IEnumerable<Type> ManagedRecords =>
        from type in typeof(Storage).Assembly.GetTypes()
        where type.BaseType is { IsGenericType: true } parent
            && parent.GetGenericTypeDefinition() == typeof(BaseDataManager<>)
        select type.BaseType!.GenericTypeArguments[0];

    /// <summary>With the managers' records, every other class that is marked for saving.</summary>
    public static IEnumerable<Type> SavedClasses => typeof(Storage).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false }
            && type.IsDefined(typeof(SerializableAttribute), inherit: false)
            && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
        .Union(ManagedRecords)
        .Append(typeof(Oddities));

    /// <summary>
    /// GetFields on a derived class leaves out the private fields of its bases, so each level is
    /// asked for its own and the base's follow by recursion.
    /// </summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type) => type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(saved => !saved.IsDefined(typeof(NonSerializedAttribute)))
        .Concat(type.BaseType is { } parent ? FieldsOf(parent) : []);

    public static object Make(Type type, Random random)
    {
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(random.Next(Enum.GetValues(type).Length))!;
        // A first factor of 0 makes about half the strings empty; the rest run to 149 characters,
        // some of which take several bytes in UTF-8.
        if (type == typeof(string))
            return new string(random.GetItems("abİß猫 ".AsSpan(), random.Next(2) * random.Next(150)));
        if (type == typeof(DateTime))
            return new DateTime(random.NextInt64(DateTime.MaxValue.Ticks), (DateTimeKind)random.Next(3));
        if (type == typeof(TimeSpan))
            return new TimeSpan(random.NextInt64());
        if (type == typeof(bool))
            return random.Next(2) == 0;
        if (type.IsPrimitive)
            return Convert.ChangeType(random.NextDouble() * 2e9 - 1e9, type, CultureInfo.InvariantCulture);

        if (!type.IsAssignableTo(typeof(IEnumerable)))
        {
            Type[] kinds = [.. type.Assembly.GetTypes().Where(kind => kind.IsAssignableTo(type) && !kind.IsAbstract)];
            // No constructor runs, so an initial value cannot hide a field that was not filled.
            // Recursion has no depth limit: a class that must hold itself would never end.
            var instance = RuntimeHelpers.GetUninitializedObject(kinds[random.Next(kinds.Length)]);
            foreach (var saved in FieldsOf(instance.GetType()))
                saved.SetValue(instance, Make(saved.FieldType, random));
            return instance;
        }

        var count = random.Next(6);
        var collection = type.IsArray ? Activator.CreateInstance(type, count)! : Activator.CreateInstance(type)!;
        for (var i = 0; i < count; i++)
        {
            // The last type argument is a list's element and a dictionary's value. Equal keys
            // overwrite, so a map may end up with fewer than count entries.
            var item = Make(type.GetElementType() ?? type.GenericTypeArguments[^1], random);
            if (collection is IDictionary map)
                map[Make(type.GenericTypeArguments[0], random)] = item;
            else if (collection is Array array)
                array.SetValue(item, i);
            else
                ((IList)collection).Add(item);
        }

        return collection;
    }

    /// <summary>
    /// The order of the arms matters: a string is also a sequence, and DateTime is IConvertible,
    /// whose plain format would drop the ticks and the kind. A dictionary comes out as a list of
    /// pairs, each spelled by its fields.
    /// </summary>
    public static string Spell(object? value) => value switch
    {
        null => "null",
        string text => $"'{text}'",
        DateTime time => $"{time.Ticks} {time.Kind}",
        IConvertible or TimeSpan => FormattableString.Invariant($"{value}"),
        IEnumerable items => $"[{string.Join(", ", items.Cast<object>().Select(Spell))}]",
        _ => value.GetType().Name + Spell(FieldsOf(value.GetType()).Select(saved => saved.GetValue(value))),
    };
}
