using System;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

internal static class Blank
{
    /// <summary>An instance to fill with authored fields: with its defaults if it has a constructor without parameters.</summary>
    public static object Create(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } made
            ? made.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);
}
