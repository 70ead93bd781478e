using System;

namespace Vesk.Data.Format;

/// <summary>Stands for a dictionary's comparer, which the format names although ours is always the default.</summary>
internal sealed class DefaultComparer(Type key)
{
    public string TypeName { get; } = TypeNames.Generic(
        $"System.Collections.Generic.{(key.IsEnum ? "Enum" : "Generic")}EqualityComparer`1", [key]);
}
