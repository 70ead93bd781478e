using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Quillmar.Testing;

/// <summary>Loads this project's assemblies afresh and shares all others, and carries values across.</summary>
internal sealed class GameLoadContext() : AssemblyLoadContext(isCollectible: true)
{
    private const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public Type Counterpart(Type type) => Type.GetType(
        type.AssemblyQualifiedName!, LoadFromAssemblyName, typeResolver: null, throwOnError: true)!;

    /// <summary>The same value in this context's types. Values of shared types pass as they are.</summary>
    public object? Import(object? value) => Import(value, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsOwn(assemblyName.Name!) ? LoadFromAssemblyPath(PathOf(assemblyName.Name!)) : null;

    /// <summary>
    /// This project's assemblies, and the assertions, whose caches of the types that they compared would otherwise keep
    /// every game that asserted inside from being unloaded.
    /// </summary>
    private static bool IsOwn(string assemblyName) =>
        assemblyName.Split('.')[0] is "Quillmar" or "PellowSdk" or "Vesk" || assemblyName == "xunit.v3.assert";

    private static string PathOf(string assemblyName) => Path.Combine(AppContext.BaseDirectory, assemblyName + ".dll");

    private object? Import(object? value, Dictionary<object, object> imported)
    {
        if (value is null)
            return null;
        if (imported.TryGetValue(value, out var known))
            return known;

        var type = Counterpart(value.GetType());
        return value switch
        {
            Type named => Counterpart(named),
            Delegate lambda => Delegate.CreateDelegate(type, Import(lambda.Target, imported), Counterpart(lambda.Method)),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, value),
            Array array => ImportArray(array, type, imported),
            _ => ImportFields(value, type, imported),
        };
    }

    private MethodInfo Counterpart(MethodInfo method) => Counterpart(method.DeclaringType!)
        .GetMethods(Fields | BindingFlags.Static)
        .Single(candidate => candidate.MetadataToken == method.MetadataToken);

    private Array ImportArray(IList items, Type type, Dictionary<object, object> imported)
    {
        var copy = Array.CreateInstanceFromArrayType(type, items.Count);
        for (var i = 0; i < items.Count; i++)
            copy.SetValue(Import(items[i], imported), i);
        return copy;
    }

    private object ImportFields(object value, Type type, Dictionary<object, object> imported)
    {
        var copy = imported[value] = RuntimeHelpers.GetUninitializedObject(type);
        for (Type? from = value.GetType(), to = type; from is not null; from = from.BaseType, to = to!.BaseType)
        {
            foreach (var field in from.GetFields(Fields))
                to!.GetField(field.Name, Fields)!.SetValue(copy, Import(field.GetValue(value), imported));
        }

        return copy;
    }
}
