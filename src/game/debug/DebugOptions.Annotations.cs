using System;

namespace Vesk.Debug;

// What the panel reads beside an option's category (System.ComponentModel's CategoryAttribute).
public sealed partial class DebugOptions
{
    [AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
    public sealed class DisplayNameAttribute(string name) : Attribute
    {
        public string Name { get; } = name;
    }

    /// <summary>The step of a number's buttons; 1 without it.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public sealed class IncrementAttribute(double step) : Attribute
    {
        public double Step { get; } = step;
    }

    [AttributeUsage(AttributeTargets.Property)]
    public sealed class NumberRangeAttribute(double min, double max) : Attribute
    {
        public double Min { get; } = min;

        public double Max { get; } = max;
    }

    /// <summary>Lower comes first; options without one keep their order after those with one.</summary>
    [AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
    public sealed class SortPriorityAttribute(int priority) : Attribute
    {
        public int Priority { get; } = priority;
    }
}
