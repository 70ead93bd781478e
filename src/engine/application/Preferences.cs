using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmar.Engine;

/// <summary>A few small values that outlive the process. Every change is written at once.</summary>
public static class Preferences
{
    private static Dictionary<string, string> Values => field ??= Read();

    private static string FilePath => Path.Combine(Application.DataDirectory, "preferences.json");

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Write();
    }

    /// <summary>
    /// Has the serialiser ready its code for the file, as a host's start does on another thread while the window
    /// opens: the first read took the splash's first frame some 20 ms otherwise.
    /// </summary>
    internal static void ReadyFormat() =>
        _ = JsonSerializer.Deserialize("{\"key\": \"value\"}"u8, PreferencesJson.Default.DictionaryStringString);

    private static Dictionary<string, string> Read()
    {
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), PreferencesJson.Default.DictionaryStringString) ?? []
                : [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Preferences] Starting afresh, since {FilePath} cannot be read: {exception.Message}");
            return [];
        }
    }

    private static void Write()
    {
        try
        {
            // Replaced in one step, so that a kill leaves the old values or the new.
            var draft = FilePath + ".tmp";
            File.WriteAllBytes(draft, JsonSerializer.SerializeToUtf8Bytes(Values, PreferencesJson.Default.DictionaryStringString));
            File.Move(draft, FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] {FilePath} cannot be written: {exception.Message}");
        }
    }
}

/// <summary>
/// The preferences' file format, worked out as the game is built: the start reads the file, and at run time the
/// serialiser's study of the type took it some 30 ms.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
