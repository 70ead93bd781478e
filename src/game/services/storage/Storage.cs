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
    /// leaves the old record or the new. A write that fails throws nothing: the record is held until the disk takes
    /// it (see <see cref="IsBehind"/>).
    /// </summary>
    /// <param name="flushToDisk">Makes the same hold for a power cut, at the price of waiting for the disk.</param>
    public static void Save<T>(T? data, string relativeFilePath, bool flushToDisk = false)
        where T : class
    {
        if (data is null || IsSaveDisabled)
            return;

        var bytes = GraphWriter.Write(data);
        if (SaveGroup.Current is { } group)
        {
            group.Add(relativeFilePath, bytes, flushToDisk);
            return;
        }

        Land([new HeldFile(relativeFilePath, bytes, flushToDisk)]);
    }

    /// <summary>
    /// Until it is disposed, every <see cref="Save{T}"/> waits; the end writes them all and puts them in place
    /// together, so that a kill leaves all of these records old or all of them new. A group inside another joins it.
    /// </summary>
    /// <remarks>
    /// An exception of the caller's inside the group still puts what was saved in place, since the records in memory
    /// are changed. A group that the disk fails to take is held whole, as a single save is (see <see cref="IsBehind"/>).
    /// A group is one step: nothing inside it may wait for a later frame, or other saves would join it meanwhile.
    /// </remarks>
    public static IDisposable Together() => SaveGroup.Join();

    /// <returns>Null if there is no such file.</returns>
    /// <exception cref="SerializationException">The file is damaged.</exception>
    /// <exception cref="InvalidCastException">The file holds another kind of record.</exception>
    public static T? Load<T>(string relativeFilePath)
        where T : class
    {
        if (FindHeld(relativeFilePath) is { } held)
            return held.Bytes is null ? null : GraphReader.Read<T>(held.Bytes);

        CompleteLeftCommitForReading();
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
        SaveGroup.Current?.Drop(relativeFilePath);

        // A held record is deleted when what is held with it lands, so that the disk keeps to the order of play.
        if (FindHeld(relativeFilePath) is not null)
        {
            Hold([new HeldFile(relativeFilePath, null, false)]);
            return;
        }

        CompleteLeftCommitForReading();
        if (File.Exists(GetFullDataPath(relativeFilePath)))
            File.Delete(GetFullDataPath(relativeFilePath));
    }

    public static bool HasData(string relativeFilePath)
    {
        if (FindHeld(relativeFilePath) is { } held)
            return held.Bytes is not null;

        CompleteLeftCommitForReading();
        return File.Exists(GetFullDataPath(relativeFilePath));
    }

    /// <summary>Empties the folder of saves, whatever is in it.</summary>
    public static void Clear()
    {
        ForgetHeld();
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
        ForgetHeld();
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
