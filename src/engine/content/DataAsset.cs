using System;
using System.IO;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>
/// A YAML file that starts by naming its class under <c>type</c> and sets that class's authored fields.
/// </summary>
internal static class DataAsset
{
    private const string TypeKey = "type";

    /// <summary>
    /// Null if the file names no class. Only its first line is read, so that all assets can be listed quickly.
    /// </summary>
    public static Type? TypeOf(ContentFile file)
    {
        using var text = new StreamReader(file.Open());
        for (var skipped = 0; text.ReadLine()?.Trim() is { } line; skipped++)
        {
            if (line is "" or "---" or ['#', ..])
                continue;
            if (!line.StartsWith($"{TypeKey}:", StringComparison.Ordinal))
                break;

            var name = new ContentNode(file.Name, skipped + 1, line[(TypeKey.Length + 1)..].Split('#')[0].Trim());
            return TypeRegistry.ResolveConcrete(name, typeof(Asset));
        }

        return null;
    }

    public static void Fill(Asset asset, ContentNode document, ContentReader reader) =>
        reader.Fill(asset, document.With(document.Entries.Where(entry => entry.Key.Text != TypeKey)));
}
