using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.Serialization;
using System.Text.RegularExpressions;
using System.Threading;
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
    /// Replaces the file in one step, so that a failure or a kill leaves the old record or the new. Inside a frame it
    /// goes with everything else that the frame saves, after the frame's end and off the main thread; outside one (and
    /// inside a <see cref="Together"/> group outside one, at the group's end) it lands at once. A write that fails
    /// throws nothing: the record is held until the disk takes it (see <see cref="IsBehind"/>).
    /// </summary>
    /// <param name="flushToDisk">Makes the same hold for a power cut, at the price of waiting for the disk.</param>
    public static void Save<T>(T? data, string relativeFilePath, bool flushToDisk = false)
        where T : class
    {
        if (data is null || IsSaveDisabled)
            return;

        var group = OpenGroup ?? SingleSave;
        var bytes = group.BufferOf(relativeFilePath);
        GraphWriter.Write(data, ref bytes);
        group.Put(relativeFilePath, bytes, flushToDisk);
        if (group == SingleSave)
            LandNow(group);
    }

    /// <summary>
    /// Readies on a pool thread what saving records of the type takes the first time (a description of each type that
    /// they lead to, and the code that writes it), so that no frame of play spends it. A save that comes first does the
    /// part that is left itself.
    /// </summary>
    /// <remarks>One pool thread at a time takes the types in turn, so that a start that asks for many takes one core.</remarks>
    public static void Prepare(Type type)
    {
        Unprepared.Enqueue(type);
        if (Interlocked.Exchange(ref _isPreparing, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => PrepareAll(), (object?)null, preferLocal: false);
    }

    /// <summary>Whether some type that <see cref="Prepare"/> was given is not ready yet.</summary>
    internal static bool IsPreparing => Volatile.Read(ref _isPreparing) == 1 || !Unprepared.IsEmpty;

    private static readonly ConcurrentQueue<Type> Unprepared = [];

    /// <summary>Only the one thread that set <see cref="_isPreparing"/> touches <see cref="Prepared"/>.</summary>
    private static readonly HashSet<Type> Prepared = [];

    private static int _isPreparing;

    private static void PrepareAll()
    {
        do
        {
            while (Unprepared.TryDequeue(out var type))
            {
                if (Prepared.Add(type))
                    Rehearse(type);
            }

            Volatile.Write(ref _isPreparing, 0);
        }
        while (!Unprepared.IsEmpty && Interlocked.Exchange(ref _isPreparing, 1) == 0);
    }

    private static void Rehearse(Type type)
    {
        try
        {
            Rehearsal.Run(type);
        }
#pragma warning disable CA1031 // What fails here fails again in the save, which reports it.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    /// <summary>
    /// Until it is disposed, every <see cref="Save{T}"/> waits; the end writes them all and puts them in place
    /// together, so that a kill leaves all of these records old or all of them new. A group inside another joins it,
    /// and one inside a frame joins the frame's group.
    /// </summary>
    /// <remarks>
    /// An exception of the caller's inside the group still puts what was saved in place, since the records in memory
    /// are changed. A group that the disk fails to take is held whole, as a single save is (see <see cref="IsBehind"/>).
    /// A group is one step: nothing inside it may wait for a later frame, or other saves would join it meanwhile.
    /// </remarks>
    public static IDisposable Together() => SaveGroup.Join();

    /// <summary>
    /// Reads the newest generation of the record, or the one before it when the newest is missing or damaged; a
    /// damaged newest is then set aside, so that at most the last change is lost.
    /// </summary>
    /// <returns>Null if there is no such file.</returns>
    /// <exception cref="SerializationException">The file is damaged, and so is the one before it, or there is none.</exception>
    /// <exception cref="InvalidCastException">The file holds another kind of record.</exception>
    public static T? Load<T>(string relativeFilePath)
        where T : class
    {
        if (FindUnwritten(relativeFilePath) is { } unwritten)
            return unwritten.Bytes is null ? null : GraphReader.Read<T>(unwritten.Bytes);

        WaitForWriter();
        CompleteLeftCommitForReading();
        var path = GetFullDataPath(relativeFilePath);
        var previous = GetPreviousPath(relativeFilePath);
        if (!Path.Exists(path))
        {
            if (!File.Exists(previous))
                return null;

            // A kill between the two steps of putting a save in place leaves this.
            Log.Warning($"[Storage] {typeof(T).Name} has lost its last change: its file is missing, and the one before it is read.");
            return Read<T>(previous);
        }

        try
        {
            return Read<T>(path);
        }
        catch (Exception exception) when (IsDamage(exception) && File.Exists(previous))
        {
            T? before;
            try
            {
                before = Read<T>(previous);
            }
            catch (Exception other) when (IsDamage(other))
            {
                throw new SerializationException($"{exception.Message} The file before it is damaged too: {other.Message}", exception);
            }

            var keptAs = SetAside(path);
            Log.Error($"[Storage] {typeof(T).Name} has lost its last change: its file is damaged and kept as {keptAs}, and the one before it is read. {exception.Message}");
            return before;
        }
    }

    /// <summary>
    /// As <see cref="Load{T}"/>, but when nothing of the record can be read, its files are renamed and it counts as
    /// missing. A file that cannot be opened may be sound, so it stays where it is and the error goes to the caller.
    /// </summary>
    public static T? LoadOrSetAside<T>(string relativeFilePath)
        where T : class
    {
        try
        {
            return Load<T>(relativeFilePath);
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            Log.Error($"[Storage] {typeof(T).Name} starts afresh; its file is {SetAsideUnreadable(relativeFilePath)}. {exception.Message}");
            return null;
        }
    }

    /// <summary>Renames the files of a record that cannot be read, so that the next save finds its place free.</summary>
    /// <returns>What became of them, for the log: "kept as" and the new names.</returns>
    internal static string SetAsideUnreadable(string relativeFilePath)
    {
        WaitForWriter();
        string[] kept = [.. new[] { GetFullDataPath(relativeFilePath), GetPreviousPath(relativeFilePath) }.Where(Path.Exists).Select(SetAside)];
        return $"kept as {string.Join(" and ", kept)}";
    }

    /// <summary>What reading a file that does not hold the record throws, as against one that cannot be opened.</summary>
    internal static bool IsDamage(Exception exception) => exception is SerializationException or InvalidCastException;

    /// <summary>Inside <see cref="Together"/>, the file goes at the group's end, together with what the group saves.</summary>
    public static void Delete(string relativeFilePath)
    {
        // While saves are held, the deletion waits for them too, so that the disk keeps to the order of play.
        if (OpenGroup is { } group)
        {
            group.Delete(relativeFilePath);
            return;
        }

        SingleSave.Delete(relativeFilePath);
        LandNow(SingleSave);
    }

    /// <summary>Whether anything stands in the record's place, even what cannot be read.</summary>
    public static bool HasData(string relativeFilePath)
    {
        if (FindUnwritten(relativeFilePath) is { } unwritten)
            return unwritten.Bytes is not null;

        WaitForWriter();
        CompleteLeftCommitForReading();
        return Path.Exists(GetFullDataPath(relativeFilePath)) || File.Exists(GetPreviousPath(relativeFilePath));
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
    /// Deletes only what the game writes here (records named by their hash, the generations before them, the notes of
    /// groups, their drafts and damaged copies), so that a folder of the player's own that was given as the data
    /// folder keeps everything else.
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

    [GeneratedRegex(@"^[0-9a-f]{32}(\.prev|\.group)?(\.tmp|\.damaged(-[0-9]+)?)?$")]
    private static partial Regex SaveFileName();

    private static void WriteDraft(string relativeFilePath, byte[] bytes, bool flushToDisk)
    {
        using var file = Disk.Create(GetDraftPath(relativeFilePath));
        Disk.Write(file, bytes);
        if (flushToDisk)
            Disk.Flush(file);
    }

    /// <summary>
    /// The newest file becomes the one before it, then the draft becomes the newest. A kill between the two leaves
    /// the one before, which <see cref="Load{T}"/> reads when the newest is missing.
    /// </summary>
    private static void PutInPlace(string relativeFilePath)
    {
        DropGroupNote(relativeFilePath);
        var path = GetFullDataPath(relativeFilePath);
        if (File.Exists(path) && !IsNote(relativeFilePath))
            Disk.Replace(path, GetPreviousPath(relativeFilePath));
        Disk.Replace(GetDraftPath(relativeFilePath), path);
    }

    /// <summary>Deletes both generations of the record, so that the one before cannot stand in for it.</summary>
    private static void DeleteFiles(string relativeFilePath)
    {
        DropGroupNote(relativeFilePath);
        foreach (var path in new[] { GetFullDataPath(relativeFilePath), GetPreviousPath(relativeFilePath) })
        {
            // A folder in a record's place is not the game's to delete; reading the record sets it aside.
            if (File.Exists(path))
                File.Delete(path);
        }
    }

    private static T? Read<T>(string path)
        where T : class
    {
        if (Directory.Exists(path))
            throw new SerializationException($"A folder stands in the place of {Path.GetFileName(path)}.");
        return GraphReader.Read<T>(File.ReadAllBytes(path));
    }

    private static string GetDraftPath(string relativeFilePath) => GetFullDataPath(relativeFilePath) + ".tmp";

    private static string GetPreviousPath(string relativeFilePath) => GetFullDataPath(relativeFilePath) + ".prev";

    private static string GetFullDataPath(string relativeFilePath) => Path.Join(DataPath, relativeFilePath);

    private static string SetAside(string path)
    {
        var target = $"{path}.damaged";
        for (var number = 2; Path.Exists(target); number++)
            target = $"{path}.damaged-{number}";

        if (Directory.Exists(path))
            Directory.Move(path, target);
        else
            File.Move(path, target);
        return target;
    }
}
