using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>The only types that content can name: those of the engine and of the host's assemblies.</summary>
internal static class TypeRegistry
{
    // Content is read on other threads too, while records are loaded ahead.
    private static readonly ConcurrentDictionary<(string Name, Type Kind), Type> Resolved = new();

    private static Type[] All => field ??= [.. TypesOf(Application.Setup.Assemblies)];

    private static ILookup<string, Type> ByName => field ??= All.ToLookup(type => WithoutArity(type.Name));

    /// <summary>Among the engine's types and those of the assemblies, which may be others than the host's.</summary>
    public static IEnumerable<Type> ConcreteKindsOf(Type kind, IEnumerable<Assembly> assemblies) =>
        TypesOf(assemblies).Where(type => type.IsAssignableTo(kind) && IsConcrete(type));

    private static IEnumerable<Type> TypesOf(IEnumerable<Assembly> assemblies) =>
        assemblies.Prepend(typeof(TypeRegistry).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes());

    public static bool IsConcrete(Type type) => type is { IsAbstract: false, ContainsGenericParameters: false };

    /// <summary>Also true where <paramref name="kind"/> is a generic class without its arguments.</summary>
    public static bool IsKindOf(Type? type, Type kind) => kind.IsGenericTypeDefinition
        ? type is not null
            && ((type.IsGenericType && type.GetGenericTypeDefinition() == kind) || IsKindOf(type.BaseType, kind))
        : kind.IsAssignableFrom(type);

    /// <summary>The types of a kind whose full name is, or ends with, a name.</summary>
    public static Type[] Matching(string name, Type kind)
    {
        var matches = ByName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => type.IsAssignableTo(kind) && $".{FullName(type)}".EndsWith($".{name}", StringComparison.Ordinal))
            .ToArray();

        // A class and its generic namesake cannot be told apart by name, and only the first can be made.
        return [.. matches.GroupBy(FullName).Select(group => group.MinBy(type => type.IsGenericTypeDefinition)!)];
    }

    public static Type Resolve(string name, Type kind, ContentNode place)
    {
        if (Resolved.TryGetValue((name, kind), out var known))
            return known;

        return Resolved[(name, kind)] = Matching(name, kind) switch
        {
            [var only] => only,
            [] => throw place.Error($"There is no {kind.Name} class '{name}'."),
            var several => throw place.Error(
                $"'{name}' is ambiguous: write {string.Join(" or ", several.Select(FullName))}."),
        };
    }

    public static Type ResolveConcrete(ContentNode name, Type kind) =>
        Resolve(name.Text, kind, name) is var type && IsConcrete(type)
            ? type
            : throw name.Error($"{name.Text} is abstract.");

    private static string FullName(Type type) => WithoutArity(type.FullName!).Replace('+', '.');

    private static string WithoutArity(string name) => name.LastIndexOf('`') is >= 0 and var tick ? name[..tick] : name;
}
