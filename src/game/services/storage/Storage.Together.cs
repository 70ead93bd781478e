using System;
using System.Collections.Generic;
using System.IO;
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

    private static void CompleteCommit(IEnumerable<string> relativeFilePaths)
    {
        foreach (var relativeFilePath in relativeFilePaths)
        {
            if (relativeFilePath.Length > 0 && File.Exists(GetDraftPath(relativeFilePath)))
                PutInPlace(relativeFilePath);
        }

        Disk.Delete(GetFullDataPath(CommitListFile));
    }

    private sealed class SaveGroup
    {
        private readonly List<string> _files = [];
        private int _members;
        private bool _flushToDisk;
        private bool _failed;

        public static SaveGroup? Current { get; private set; }

        public static IDisposable Join()
        {
            var group = Current ??= new SaveGroup();
            group._members++;
            return new Membership(group);
        }

        public void Add(string relativeFilePath, bool flushToDisk, Action writeDraft)
        {
            if (_failed)
                throw new IOException("An earlier save of this group failed, so none of the group is written.");

            try
            {
                writeDraft();
            }
            catch
            {
                _failed = true;
                throw;
            }

            if (!_files.Contains(relativeFilePath))
                _files.Add(relativeFilePath);
            _flushToDisk |= flushToDisk;
        }

        public void Drop(string relativeFilePath)
        {
            if (_files.Remove(relativeFilePath))
                Disk.Delete(GetDraftPath(relativeFilePath));
        }

        private void Leave()
        {
            if (--_members > 0)
                return;

            Current = null;
            if (_failed || _files.Count == 0)
                return;
            if (_files.Count == 1)
            {
                PutInPlace(_files[0]);
                return;
            }

            // The list goes in place in one step; from then on the group counts as written.
            string[] committed = [.. _files, DraftGroupNote(_files, _flushToDisk)];
            WriteDraft(CommitListFile, Encoding.UTF8.GetBytes(string.Join('\n', committed)), _flushToDisk);
            try
            {
                Disk.Replace(GetDraftPath(CommitListFile), GetFullDataPath(CommitListFile));
                CompleteCommit(committed);
                RememberGroupNote(committed[^1], _files);
            }
            catch
            {
                // Whether or not the list went in place, the next read or save in this process sees to it.
                _committedFolder = null;
                throw;
            }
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
