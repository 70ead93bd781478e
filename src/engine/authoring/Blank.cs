using System;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

internal static class Blank
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Whether each type has a constructor without parameters.</summary>
    private static readonly ConcurrentDictionary<Type, bool> Constructible = new();

    /// <summary>
    /// An instance to fill with authored fields: with its defaults if it has a constructor without parameters. The
    /// activator calls that constructor through its address. Invoking the constructor's reflection data instead
    /// compiles a call for each type the second time it runs, which cost the start and each level's load some hundred
    /// compilations.
    /// </summary>
    public static object Create(Type type) => Constructible.GetOrAdd(type, HasConstructor)
        ? Activator.CreateInstance(type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(type);

    private static bool HasConstructor(Type type) => type.GetConstructor(AnyInstance, Type.EmptyTypes) is not null;
}
