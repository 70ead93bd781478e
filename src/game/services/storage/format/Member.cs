using System;

namespace Vesk.Data.Format;

/// <summary>One named value of a class record.</summary>
internal sealed record Member(string Name, Type Type)
{
    public bool IsNullable { get; init; } = Type == typeof(string);

    /// <summary>Other readers of the format need it. Ours never looks at it.</summary>
    public bool IsWriteOnly { get; init; }
}
