using System;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

internal static class Blank
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Each type's constructor without parameters, or null for none. Reflection compiles a constructor's call the
    /// second time it runs, and keeps it with the constructor, which the type's reflection data holds and which a
    /// collection may drop: held here, a type's call is compiled once, not again at each level's load after a
    /// collection, and a type made only once is never compiled for.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ConstructorInfo?> Constructors = new();

    /// <summary>
    /// An instance to fill with authored fields: with its defaults if it has a constructor without parameters.
    /// </summary>
    public static object Create(Type type) =>
        ConstructorOf(type) is { } made ? made.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);

    private static ConstructorInfo? ConstructorOf(Type type) =>
        Constructors.GetOrAdd(type, static type => type.GetConstructor(AnyInstance, Type.EmptyTypes));
}
