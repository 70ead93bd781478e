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
    /// <see cref="For"/> finds it done. Whichever thread comes first does the work; the other waits for it.
    /// </summary>
    public static void FindAhead(Func<IReadOnlyList<Assembly>> assemblies)
    {
        var ahead = new Lazy<(IReadOnlyList<Assembly>, StartupHooks)>(() =>
        {
            var loaded = assemblies();
            return (loaded, new StartupHooks(loaded));
        });
        _ahead = ahead;
        new Thread(() => Find(ahead)) { IsBackground = true, Name = "Start-up hooks" }.Start();

        // A failure is the main thread's to report, when it asks for the hooks.
        static void Find(Lazy<(IReadOnlyList<Assembly>, StartupHooks)> ahead)
        {
            try
            {
                _ = ahead.Value;
            }
            catch (Exception)
            {
            }
        }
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
