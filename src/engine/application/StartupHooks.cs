using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>The start-up hooks of some assemblies: in the order of the assemblies, then by name.</summary>
internal sealed class StartupHooks(IEnumerable<Assembly> assemblies)
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A search that a host began before it opened its window.</summary>
    private static Lazy<(IReadOnlyList<Assembly> Assemblies, StartupHooks Hooks)>? _ahead;

    private readonly ILookup<StartupMoment, MethodInfo> _hooks = assemblies
        .SelectMany(assembly => assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal))
        .SelectMany(type => type.GetMethods(Statics))
        .SelectMany(
            method => method.GetCustomAttributes<StartupHookAttribute>(inherit: false),
            (method, hook) => (hook.Moment, Method: method))
        .ToLookup(hook => hook.Moment, hook => hook.Method);

    /// <summary>
    /// Loads the assemblies and looks through every type of theirs on another thread, which takes a while, so that
    /// <see cref="For"/> finds it done. Then that thread runs the hooks of <see cref="StartupMoment.WhileWindowOpens"/>.
    /// </summary>
    public static void FindAhead(Func<IReadOnlyList<Assembly>> assemblies)
    {
        StartupHooks? found = null;
        _ahead = Ahead.Begin(
            "Start-up hooks",
            () =>
            {
                var loaded = assemblies();
                found = new StartupHooks(loaded);
                return (loaded, found);
            },
            () => found?.Run(StartupMoment.WhileWindowOpens));
    }

    public static StartupHooks For(IReadOnlyList<Assembly> assemblies) =>
        Interlocked.Exchange(ref _ahead, null)?.Value is var (found, hooks) && found.SequenceEqual(assemblies)
            ? hooks
            : new StartupHooks(assemblies);

    public void Run(StartupMoment moment)
    {
        foreach (var hook in _hooks[moment])
            Log.Guard(hook.CreateDelegate<Action>());
    }
}
