using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Threading;

namespace Quillmar.Testing;

/// <summary>Loads this project's assemblies afresh and shares all others, and carries values across.</summary>
/// <remarks>
/// The first games of a process load the copies compiled ahead in the folder "ahead" beside the tests, when the build
/// made them, and so skip most of the compiling that a game costs. Code compiled ahead is used only in a context that
/// is never unloaded, and only in the first context that loads its file, so each such context loads it through links
/// of its own, and keeps some megabytes until the process ends. Later games compile their code, and are unloaded.
/// </remarks>
internal sealed class GameLoadContext : AssemblyLoadContext
{
    private const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const int GamesCompiledAhead = 12;

    private static readonly string AheadFolder = Path.Combine(AppContext.BaseDirectory, "ahead");
    private static readonly ConcurrentDictionary<string, bool> CurrentAhead = new();
    private static int _aheadCount;

    /// <summary>Where this context links the copies compiled ahead; null when it loads the plain assemblies.</summary>
    private readonly string? _links;

    private GameLoadContext(string? links)
        : base(isCollectible: links is null) => _links = links;

    /// <summary>A context for the next game: compiled ahead while the process has such games left, unless it must unload.</summary>
    public static GameLoadContext Next(bool unloadable)
    {
        if (unloadable || !Directory.Exists(AheadFolder) || Interlocked.Increment(ref _aheadCount) > GamesCompiledAhead)
            return new GameLoadContext(links: null);
        return new GameLoadContext(Directory.CreateTempSubdirectory("vesk-game-").FullName);
    }

    /// <summary>Unloads the game's code where it can go, and removes the links.</summary>
    public void Drop()
    {
        if (IsCollectible)
            Unload();
        if (_links is not null)
            Directory.Delete(_links, recursive: true);
    }

    public Type Counterpart(Type type) => Type.GetType(
        type.AssemblyQualifiedName!, LoadFromAssemblyName, typeResolver: null, throwOnError: true)!;

    /// <summary>The same value in this context's types. Values of shared types pass as they are.</summary>
    public object? Import(object? value) => Import(value, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    protected override Assembly? Load(AssemblyName assemblyName) =>
        IsOwn(assemblyName.Name!) ? LoadFromAssemblyPath(PathOf(assemblyName.Name!)) : null;

    /// <summary>
    /// Whether the copy compiled ahead is of the assembly as built now: a build that stopped halfway could leave an
    /// older one.
    /// </summary>
    private static bool IsCurrentAhead(string assemblyName) => CurrentAhead.GetOrAdd(assemblyName, name =>
        File.Exists(Path.Combine(AheadFolder, name + ".dll"))
        && ModuleVersion(Path.Combine(AheadFolder, name + ".dll")) == ModuleVersion(PlainPath(name)));

    private static Guid ModuleVersion(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        var metadata = reader.GetMetadataReader();
        return metadata.GetGuid(metadata.GetModuleDefinition().Mvid);
    }

    /// <summary>
    /// This project's assemblies, and the assertions, whose caches of the types that they compared would otherwise keep
    /// every game that asserted inside from being unloaded.
    /// </summary>
    private static bool IsOwn(string assemblyName) =>
        assemblyName.Split('.')[0] is "Quillmar" or "PellowSdk" or "Vesk" || assemblyName == "xunit.v3.assert";

    private static string PlainPath(string assemblyName) => Path.Combine(AppContext.BaseDirectory, assemblyName + ".dll");

    private string PathOf(string assemblyName)
    {
        if (_links is null || !IsCurrentAhead(assemblyName))
            return PlainPath(assemblyName);

        // The symbols lie beside the link, for the lines in a failure's stack.
        var link = Path.Combine(_links, assemblyName + ".dll");
        File.CreateSymbolicLink(link, Path.Combine(AheadFolder, assemblyName + ".dll"));
        var symbols = Path.ChangeExtension(PlainPath(assemblyName), ".pdb");
        if (File.Exists(symbols))
            File.CreateSymbolicLink(Path.ChangeExtension(link, ".pdb"), symbols);
        return link;
    }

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
