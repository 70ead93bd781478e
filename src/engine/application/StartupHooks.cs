using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>The start-up hooks of some assemblies: in the order of the assemblies, then by name.</summary>
internal sealed class StartupHooks(IEnumerable<Assembly> assemblies)
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly ILookup<StartupMoment, MethodInfo> _hooks = assemblies
        .SelectMany(assembly => assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal))
        .SelectMany(type => type.GetMethods(Statics))
        .SelectMany(
            method => method.GetCustomAttributes<StartupHookAttribute>(inherit: false),
            (method, hook) => (hook.Moment, Method: method))
        .ToLookup(hook => hook.Moment, hook => hook.Method);

    public void Run(StartupMoment moment)
    {
        foreach (var hook in _hooks[moment])
            Log.Guard(hook.CreateDelegate<Action>());
    }
}
