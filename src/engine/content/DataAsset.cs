using System;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>A YAML file that names its class under <c>type</c> and sets that class's authored fields.</summary>
internal static class DataAsset
{
    private const string TypeKey = "type";

    /// <summary>Null if the document names no class.</summary>
    public static Type? TypeOf(ContentNode document) =>
        document[TypeKey] is { } name ? TypeRegistry.ResolveConcrete(name, typeof(Asset)) : null;

    public static void Fill(Asset asset, ContentNode document, ContentReader reader) =>
        reader.Fill(asset, document.With(document.Entries.Where(entry => entry.Key.Text != TypeKey)));
}
