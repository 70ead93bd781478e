using System;
using System.IO;
using System.Runtime.Serialization;
using System.Text.RegularExpressions;
using Quillmar.Engine;
using Vesk.Data.Format;

namespace Vesk.Data;

/// <summary>The player's files, one record in each. docs/formats/saves.md says what a record may hold.</summary>
public static partial class Storage
{
    public static bool IsSaveDisabled { get; set; }

    public static string DataPath => Application.PersistentDataPath;

    internal static SaveDisk Disk { get; set; } = new();

    /// <summary>
    /// Replaces the file in one step (inside <see cref="Together"/>, at the group's end), so that a failure or a kill
    /// leaves the old record or the new.
    /// </summary>
    /// <param name="flushToDisk">Makes the same hold for a power cut, at the price of waiting for the disk.</param>
    public static void Save<T>(T? data, string relativeFilePath, bool flushToDisk = false)
        where T : class
    {
        if (data is null || IsSaveDisabled)
            return;

        var bytes = GraphWriter.Write(data);
        CompleteLeftCommit();
        if (SaveGroup.Current is { } group)
        {
            group.Add(relativeFilePath, flushToDisk, () => WriteDraft(relativeFilePath, bytes, flushToDisk));
            return;
        }

        WriteDraft(relativeFilePath, bytes, flushToDisk);
        PutInPlace(relativeFilePath);
    }

    /// <summary>
    /// Until it is disposed, every <see cref="Save{T}"/> writes its draft and waits; the end puts them all in place
    /// together, so that a kill leaves all of these records old or all of them new. A group inside another joins it.
    /// </summary>
    /// <remarks>
    /// An exception of the caller's inside the group still puts what was saved in place, since the records in memory
    /// are changed. A save that fails cancels the whole group: nothing of it is put in place, and later saves in it fail.
    /// A group is one step: nothing inside it may wait for a later frame, or other saves would join it meanwhile.
    /// </remarks>
    public static IDisposable Together() => SaveGroup.Join();

    /// <returns>Null if there is no such file.</returns>
    /// <exception cref="SerializationException">The file is damaged.</exception>
    /// <exception cref="InvalidCastException">The file holds another kind of record.</exception>
    public static T? Load<T>(string relativeFilePath)
        where T : class
    {
        CompleteLeftCommit();
        try
        {
            return GraphReader.Read<T>(File.ReadAllBytes(GetFullDataPath(relativeFilePath)));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// As <see cref="Load{T}"/>, but a file that does not hold the record is renamed and counts as missing.
    /// One that cannot be opened may be sound, so it stays where it is and the error goes to the caller.
    /// </summary>
    public static T? LoadOrSetAside<T>(string relativeFilePath)
        where T : class
    {
        try
        {
            return Load<T>(relativeFilePath);
        }
        catch (Exception exception) when (exception is SerializationException or InvalidCastException)
        {
            var keptAs = SetAside(GetFullDataPath(relativeFilePath));
            Log.Error($"[Storage] {typeof(T).Name} starts afresh; its file is kept as {keptAs}. {exception.Message}");
            return null;
        }
    }

    /// <summary>Inside <see cref="Together"/>, also drops what the group saved of the file.</summary>
    public static void Delete(string relativeFilePath)
    {
        CompleteLeftCommit();
        SaveGroup.Current?.Drop(relativeFilePath);
        if (HasData(relativeFilePath))
            File.Delete(GetFullDataPath(relativeFilePath));
    }

    public static bool HasData(string relativeFilePath)
    {
        CompleteLeftCommit();
        return File.Exists(GetFullDataPath(relativeFilePath));
    }

    /// <summary>Empties the folder of saves, whatever is in it.</summary>
    public static void Clear()
    {
        foreach (var folder in Directory.GetDirectories(DataPath))
            Directory.Delete(folder, recursive: true);
        foreach (var file in Directory.GetFiles(DataPath))
            File.Delete(file);
    }

    /// <summary>
    /// Deletes only what the game writes here (records named by their hash, and their drafts and damaged copies), so
    /// that a folder of the player's own that was given as the data folder keeps everything else.
    /// </summary>
    public static void DeleteSaves()
    {
        foreach (var file in Directory.GetFiles(DataPath))
        {
            if (IsSaveFileName(Path.GetFileName(file)))
                File.Delete(file);
        }
    }

    internal static bool IsSaveFileName(string name) => SaveFileName().IsMatch(name);

    [GeneratedRegex(@"^[0-9a-f]{32}(\.tmp|\.damaged(-[0-9]+)?)?$")]
    private static partial Regex SaveFileName();

    private static void WriteDraft(string relativeFilePath, byte[] bytes, bool flushToDisk)
    {
        using var file = Disk.Create(GetDraftPath(relativeFilePath));
        Disk.Write(file, bytes);
        if (flushToDisk)
            Disk.Flush(file);
    }

    private static void PutInPlace(string relativeFilePath) =>
        Disk.Replace(GetDraftPath(relativeFilePath), GetFullDataPath(relativeFilePath));

    private static string GetDraftPath(string relativeFilePath) => GetFullDataPath(relativeFilePath) + ".tmp";

    private static string GetFullDataPath(string relativeFilePath) => Path.Join(DataPath, relativeFilePath);

    private static string SetAside(string path)
    {
        var target = $"{path}.damaged";
        for (var number = 2; Path.Exists(target); number++)
            target = $"{path}.damaged-{number}";

        File.Move(path, target);
        return target;
    }
}
