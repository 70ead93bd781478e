using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using Quillmar.Engine;

namespace Vesk.Data;

/// <remarks>
/// A group's records must not fall back one by one: a bank marked as bought beside a wallet from before its payout
/// would pay twice. So each group leaves a note of what its records held before and after it. While the note stands,
/// none of them has been saved since, and if one of them is then found damaged, all of them go back to before the
/// group together. The next save or deletion of any of them drops the note: from then on the group's step is no longer
/// their last change, and each falls back on its own.
/// </remarks>
public static partial class Storage
{
    private const string NoteExtension = ".group";

    /// <summary>The notes standing in the folder, by the records that they name.</summary>
    private static readonly Dictionary<string, string> NoteOfRecord = [];

    /// <summary>Drafts the note of a group whose drafts are written, and gives its name to be put in place with them.</summary>
    private static string DraftGroupNote(IReadOnlyList<string> relativeFilePaths, bool flushToDisk)
    {
        var lines = relativeFilePaths.Select(file =>
            $"{file} {Digest(GetFullDataPath(file)) ?? "-"} {Digest(GetDraftPath(file))}");
        var note = EncryptionUtilities.GetMD5Hash(string.Join(' ', relativeFilePaths.Order(StringComparer.Ordinal))) + NoteExtension;
        WriteDraft(note, Encoding.UTF8.GetBytes(string.Join('\n', lines)), flushToDisk);
        return note;
    }

    /// <summary>Once the group is in place.</summary>
    private static void RememberGroupNote(string note, IEnumerable<string> relativeFilePaths)
    {
        foreach (var file in relativeFilePaths)
            NoteOfRecord[file] = note;
    }

    /// <summary>Before a record is saved again or deleted.</summary>
    private static void DropGroupNote(string relativeFilePath)
    {
        if (!NoteOfRecord.Remove(relativeFilePath, out var note))
            return;

        foreach (var file in NoteOfRecord.Where(pair => pair.Value == note).Select(pair => pair.Key).ToArray())
            NoteOfRecord.Remove(file);
        Disk.Delete(GetFullDataPath(note));
    }

    /// <summary>Reads the notes in the folder, and takes back every group of which a record is damaged.</summary>
    private static void ReadGroupNotes()
    {
        NoteOfRecord.Clear();
        foreach (var path in Directory.GetFiles(DataPath, "*" + NoteExtension).Where(IsNote))
        {
            var note = Path.GetFileName(path);

            // Only a record's own name, whatever else the note holds.
            var members = File.ReadAllLines(path).Select(line => line.Split(' '))
                .Where(parts => parts is [{ Length: 32 } file, _, _] && IsSaveFileName(file))
                .Select(parts => new NotedRecord(parts[0], parts[1] == "-" ? null : parts[1], parts[2])).ToArray();
            if (members.All(member => Digest(GetFullDataPath(member.File)) == member.After))
                RememberGroupNote(note, members.Select(member => member.File));
            else if (members.All(CanGoBack))
                TakeBack(members, note);
            else
                File.Delete(path);
        }
    }

    /// <summary>Puts back what each record held before the group. A kill on the way leaves the note, to go on from.</summary>
    private static void TakeBack(NotedRecord[] members, string note)
    {
        foreach (var (file, before, after) in members)
        {
            var path = GetFullDataPath(file);
            var held = Digest(path);
            if (held == before)
                continue;
            if (held != after && held is not null)
                Log.Error($"[Storage] A record saved in a group is damaged and kept as {SetAside(path)}.");

            var previous = GetPreviousPath(file);
            if (before is null)
                File.Delete(path);
            else if (Digest(previous) == before)
                File.Move(previous, path, overwrite: true);
        }

        Log.Error($"[Storage] The records {string.Join(", ", members.Select(member => member.File))} go back together to before the last step that changed them all, since one of them is damaged.");
        File.Delete(GetFullDataPath(note));
    }

    /// <summary>Whether what it held before the group is still there, if the group has not already been taken back.</summary>
    /// <remarks>If not, taking the others back would only make another mix, so each of them goes its own way.</remarks>
    private static bool CanGoBack(NotedRecord record) =>
        record.Before is null || Digest(GetFullDataPath(record.File)) == record.Before
        || Digest(GetPreviousPath(record.File)) == record.Before;

    private static bool IsNote(string path) => path.EndsWith(NoteExtension, StringComparison.Ordinal);

    /// <returns>Null for no file.</returns>
    private static string? Digest(string path) =>
        File.Exists(path) ? Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)))
        : Directory.Exists(path) ? "folder"
        : null;

    private readonly record struct NotedRecord(string File, string? Before, string After);
}
