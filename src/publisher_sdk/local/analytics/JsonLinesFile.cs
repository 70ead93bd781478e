using System;
using System.IO;
using PellowSdk.Analytics;
using Quillmar.Engine;

namespace PellowSdk.Local;

/// <summary>
/// Writes one JSON object a line to <c>analytics/NAME.jsonl</c> in the data folder. Whenever that file is full, it
/// becomes <c>NAME.previous.jsonl</c>.
/// </summary>
internal sealed class JsonLinesFile(string name)
{
    public const int MaximumBytes = 1 << 20;

    /// <summary>Each line begins with the time and its kind.</summary>
    public void Append(string kind, EventValues fields)
    {
        fields.Insert(0, "at", Time.Clock.GetUtcNow());
        fields.Insert(1, "kind", kind);

        // Plain ASCII, so its length is its size.
        var line = fields.ToJson() + "\n";
        var file = new FileInfo(Path.Combine(Application.DataDirectory, "analytics", $"{name}.jsonl"));
        try
        {
            file.Directory?.Create();
            if (file.Exists && file.Length + line.Length > MaximumBytes)
                File.Move(file.FullName, Path.ChangeExtension(file.FullName, "previous.jsonl"), overwrite: true);
            File.AppendAllText(file.FullName, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Pellow] {file.FullName} cannot be written: {exception.Message}");
        }
    }
}
