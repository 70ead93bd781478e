using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;

namespace Vesk.Data;

public static partial class Storage
{
    /// <summary>Names the drafts that a group is putting in place, while it does so.</summary>
    private static readonly string CommitListFile = EncryptionUtilities.GetMD5Hash("SaveCommitList");

    /// <summary>The folder whose list a kill may have left has been seen to, in this process.</summary>
    private static string? _committedFolder;

    /// <summary>Finishes what a group killed while putting its drafts in place began, before anything is read.</summary>
    private static void CompleteLeftCommit()
    {
        if (_committedFolder == DataPath || !Directory.Exists(DataPath))
            return;

        // The notes first, while the records that a left list names are as the kill left them.
        ReadGroupNotes();
        var list = GetFullDataPath(CommitListFile);
        if (File.Exists(list))
        {
            CompleteCommit(File.ReadAllLines(list));
            ReadGroupNotes();
        }

        _committedFolder = DataPath;
    }

    /// <summary>As <see cref="CompleteLeftCommit"/>; while saves are held, those of the list are read from memory.</summary>
    private static void CompleteLeftCommitForReading()
    {
        try
        {
            CompleteLeftCommit();
        }
        catch (Exception exception) when (IsBehind && IsDiskFailure(exception))
        {
        }
    }

    private static void CompleteCommit(IEnumerable<string> relativeFilePaths)
    {
        foreach (var relativeFilePath in relativeFilePaths)
        {
            if (relativeFilePath.Length > 0 && File.Exists(GetDraftPath(relativeFilePath)))
                PutInPlace(relativeFilePath);
        }

        Disk.Delete(GetFullDataPath(CommitListFile));
    }

    /// <summary>Writes the drafts and puts them in place so that a kill leaves all of the files old or all new.</summary>
    private static void Commit(IReadOnlyList<HeldFile> files)
    {
        foreach (var file in files)
            WriteDraft(file.RelativeFilePath, file.Bytes!, file.FlushToDisk);
        if (files.Count == 1)
        {
            PutInPlace(files[0].RelativeFilePath);
            return;
        }

        if (files.Count == 0)
            return;

        // The list goes in place in one step; from then on the group counts as written. The group's note goes in
        // place with its records.
        var paths = files.Select(file => file.RelativeFilePath).ToArray();
        var flushToDisk = files.Any(file => file.FlushToDisk);
        string[] committed = [.. paths, DraftGroupNote(paths, flushToDisk)];
        WriteDraft(CommitListFile, Encoding.UTF8.GetBytes(string.Join('\n', committed)), flushToDisk);
        Disk.Replace(GetDraftPath(CommitListFile), GetFullDataPath(CommitListFile));
        CompleteCommit(committed);
        RememberGroupNote(committed[^1], paths);
    }

    private sealed class SaveGroup
    {
        private readonly List<HeldFile> _files = [];
        private int _members;

        public static SaveGroup? Current { get; private set; }

        public static IDisposable Join()
        {
            var group = Current ??= new SaveGroup();
            group._members++;
            return new Membership(group);
        }

        public void Add(string relativeFilePath, byte[] bytes, bool flushToDisk)
        {
            var index = _files.FindIndex(file => file.RelativeFilePath == relativeFilePath);
            if (index >= 0)
            {
                flushToDisk |= _files[index].FlushToDisk;
                _files.RemoveAt(index);
            }

            _files.Add(new HeldFile(relativeFilePath, bytes, flushToDisk));
        }

        public void Drop(string relativeFilePath) =>
            _files.RemoveAll(file => file.RelativeFilePath == relativeFilePath);

        private void Leave()
        {
            if (--_members > 0)
                return;

            Current = null;
            if (_files.Count > 0)
                Land(_files);
        }

        private sealed class Membership(SaveGroup group) : IDisposable
        {
            private bool _left;

            public void Dispose()
            {
                if (_left)
                    return;

                _left = true;
                group.Leave();
            }
        }
    }
}
