/*
 * Binds one call written in YAML to a method, once, so that it can be repeated without any lookup.
 * Reading resolves the target, picks a single public method by name and argument count, and
 * converts the arguments; invoking only replays these three. It must therefore be read
 * successfully before it is invoked, as the target and method are null until then.
 */
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>One call of a <see cref="BoundEvent"/>: <c>{target: Glow, call: SetActive, with: true}</c>.</summary>
[Authored]
internal sealed class BoundCall : IShortForm
{
    private EngineObject _target = null!;
    private MethodInfo _method = null!;
    private object?[] _arguments = [];

    public void Invoke()
    {
        // A target that is no longer alive makes the call do nothing. What the method throws
        // arrives as itself, not inside a TargetInvocationException.
        if (_target.IsAlive())
            _method.Invoke(_target, BindingFlags.DoNotWrapExceptions, binder: null, _arguments, culture: null);
    }

    public bool TryRead(ContentNode node, ContentReader reader)
    {
        // Any other key is refused, so a misspelt 'with' fails here instead of calling without its
        // argument.
        if (node["target"] is not { } path || node["call"] is not { } member
            || node.Entries.Any(entry => entry.Key.Text is not ("target" or "call" or "with")))
        {
            throw node.Error("A call has a 'target', a 'call' and perhaps a 'with'.");
        }

        var argument = node["with"];
        var count = argument is null ? 0 : 1;
        var matches = Candidates(reader.Read<EngineObject>(path) ?? throw path.Expected("a path"))
            .Select(target => (Target: target, Methods: Methods(target, member.Text, count)))
            .Where(match => match.Methods.Length > 0)
            .ToArray();

        // Every component repeats its object's name, so the object itself comes first.
        (_target, _method) = matches switch
        {
            [] => throw member.Error(
                $"'{path.Text}' has no public '{member.Text}' that takes {(count == 0 ? "no" : "one")} argument."),
            [(_, [var only])] => (matches[0].Target, only),
            [(SceneObject owner, [var own]), ..] => (owner, own),
            [_] => throw member.Error($"'{member.Text}' has several overloads that fit."),
            _ => throw member.Error($"Several components have '{member.Text}': add @Class or @label to the target."),
        };

        // Parameters that the content does not give take their defaults: 'with: true' for (bool
        // on, int n = 3) yields [true, 3].
        _arguments =
        [
            .. _method.GetParameters().Select(parameter =>
                parameter.Position == 0 && argument is not null
                    ? reader.Read(argument, parameter.ParameterType)
                    : parameter.DefaultValue),
        ];
        return true;
    }

    /// <summary>
    /// The object must stay first, since the choice among several matches looks for it only there.
    /// </summary>
    private static IEnumerable<EngineObject> Candidates(EngineObject target) =>
        target is SceneObject owner ? [owner, .. owner.Components] : [target];

    /// <summary>
    /// A property can be named too, through its setter. With one argument, (a) and (a, b = 2) fit,
    /// but () and (a, b) do not.
    /// </summary>
    private static MethodInfo[] Methods(EngineObject target, string name, int arguments) =>
    [
        .. from method in target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
           where (method.Name == name || method.Name == $"set_{name}") && !method.IsGenericMethod
           let parameters = method.GetParameters()
           where parameters.Length >= arguments && parameters.Skip(arguments).All(parameter => parameter.IsOptional)
           select method,
    ];
}
