using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;

namespace Vesk.Data.Format;

/// <summary>Types as a file names them, which must not change with the version of the game or of the runtime.</summary>
internal static class TypeNames
{
    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    // Every save asks again for the same few types, and the answers cost an assembly's name and a split each.
    private static readonly ConcurrentDictionary<Type, bool> Systems = [];
    private static readonly ConcurrentDictionary<Type, string> Libraries = [];
    private static readonly ConcurrentDictionary<Type, string> Names = [];

    public static bool IsSystem(Type type) =>
        Systems.GetOrAdd(type, static type => type.Namespace?.Split('.')[0] == nameof(System));

    public static string LibraryOf(Type type) => Libraries.GetOrAdd(
        type, static type => IsSystem(type) ? SystemLibrary : type.Assembly.GetName().Name!);

    public static string Of(Type type) => Names.GetOrAdd(type, Describe);

    private static string Describe(Type type) => type switch
    {
        _ when type.IsArray && type.GetElementType() is { } element => $"{Of(element)}[]",
        { IsGenericType: true } => Generic(type.GetGenericTypeDefinition().FullName!, type.GenericTypeArguments),
        _ => type.FullName!,
    };

    public static string Generic(string definition, IEnumerable<Type> arguments) =>
        $"{definition}[{string.Join(',', arguments.Select(argument => $"[{Of(argument)}, {LibraryOf(argument)}]"))}]";
}
