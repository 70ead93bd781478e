using System;
using System.Collections.Generic;
using System.ComponentModel;
using System.Globalization;
using System.Linq;
using System.Reflection;
using Quillmar.Engine;

namespace Vesk.Debug;

/// <summary>One line of the debug panel: a property to change or a method to run, as its annotations describe it.</summary>
public sealed class DebugOption
{
    private readonly object _container;
    private readonly MemberInfo _member;

    private DebugOption(object container, MemberInfo member, DebugOptionKind kind)
    {
        (_container, _member, Kind) = (container, member, kind);
        Category = member.GetCustomAttribute<CategoryAttribute>()?.Category ?? "";
        Name = member.GetCustomAttribute<DebugOptions.DisplayNameAttribute>()?.Name ?? member.Name;
        Step = member.GetCustomAttribute<DebugOptions.IncrementAttribute>()?.Step ?? 1;
        if (member.GetCustomAttribute<DebugOptions.NumberRangeAttribute>() is { } range)
            (Min, Max) = (range.Min, range.Max);
        Priority = member.GetCustomAttribute<DebugOptions.SortPriorityAttribute>()?.Priority ?? int.MaxValue;
    }

    /// <summary>An option of the panel's own, such as the choice of a category.</summary>
    private DebugOption(string name, Action run)
        : this(run.Target ?? run, run.Method, DebugOptionKind.Action)
    {
        Name = name;
        Run = run;
    }

    public string Name { get; }

    public string Category { get; }

    public DebugOptionKind Kind { get; }

    /// <summary>What a number's buttons add or take away.</summary>
    public double Step { get; }

    public double Min { get; } = double.MinValue;

    public double Max { get; } = double.MaxValue;

    public int Priority { get; }

    public Action? Run { get; private init; }

    private PropertyInfo? Property => _member as PropertyInfo;

    /// <summary>
    /// The public properties and parameterless methods of the container that have a category: by priority, then the
    /// values before the actions, each as declared.
    /// </summary>
    public static IReadOnlyList<DebugOption> Read(object container)
    {
        List<DebugOption> options = [];
        var members = container.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member.IsDefined(typeof(CategoryAttribute)))
            .OrderBy(member => member is MethodInfo)
            .ThenBy(member => member.MetadataToken);
        foreach (var member in members)
        {
            if (member is PropertyInfo { CanRead: true } property && KindOf(property.PropertyType) is { } kind)
                options.Add(new DebugOption(container, member, kind));
            else if (member is MethodInfo method && method.GetParameters().Length == 0)
                options.Add(new DebugOption(container, member, DebugOptionKind.Action) { Run = () => Invoke(container, method) });
        }

        return [.. options.OrderBy(option => option.Priority)];
    }

    public static DebugOption Command(string name, Action run) => new(name, run);

    public object? Get() => Property?.GetValue(_container);

    /// <summary>A value outside the range is brought into it.</summary>
    public void Set(object? value)
    {
        if (Property is not { CanWrite: true } property)
            return;

        if (Kind is DebugOptionKind.Number)
        {
            if (value is string text)
            {
                if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var typed))
                    return;
                value = typed;
            }

            var number = Math.Clamp(Convert.ToDouble(value, CultureInfo.InvariantCulture), Min, Max);
            value = Convert.ChangeType(number, property.PropertyType, CultureInfo.InvariantCulture);
        }

        Guard(() => property.SetValue(_container, value));
    }

    /// <summary>Adds so many steps to a number.</summary>
    public void Add(int steps)
    {
        if (Get() is { } current)
            Set(Convert.ToDouble(current, CultureInfo.InvariantCulture) + steps * Step);
    }

    /// <summary>Moves a choice on to its next value, round to the first.</summary>
    public void Next()
    {
        if (Property?.PropertyType is not { IsEnum: true } type || Get() is not { } current)
            return;

        var values = Enum.GetValuesAsUnderlyingType(type).Cast<object>().Select(raw => Enum.ToObject(type, raw)).ToArray();
        Set(values[(Array.IndexOf(values, current) + 1) % values.Length]);
    }

    public string Show() => Get() switch
    {
        null => "",
        float number => number.ToString("0.##", CultureInfo.InvariantCulture),
        double number => number.ToString("0.##", CultureInfo.InvariantCulture),
        IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
        var value => value.ToString() ?? "",
    };

    private static DebugOptionKind? KindOf(Type type) => type switch
    {
        _ when type == typeof(bool) => DebugOptionKind.Toggle,
        _ when type == typeof(int) || type == typeof(float) || type == typeof(double) => DebugOptionKind.Number,
        _ when type == typeof(string) => DebugOptionKind.Text,
        { IsEnum: true } => DebugOptionKind.Choice,
        _ => null,
    };

    private static void Invoke(object container, MethodInfo method) => Guard(() => method.Invoke(container, null));

    /// <summary>A failing option is reported, and the panel stays usable.</summary>
    private static void Guard(Action change)
    {
        try
        {
            change();
        }
        catch (TargetInvocationException exception) when (exception.InnerException is { } inner)
        {
            Log.Exception(inner);
        }
    }
}
