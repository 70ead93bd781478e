using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Quillmar.Engine;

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
        catch (Exception exception) when (HasHeld && IsDiskFailure(exception))
        {
        }
    }

    /// <summary>Marks a line of the commit list as a record to delete rather than a draft to put in place.</summary>
    private const char DeletionMark = '-';

    private static void CompleteCommit(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            if (line.StartsWith(DeletionMark))
                DeleteFiles(line[1..]);
            else if (line.Length > 0 && File.Exists(GetDraftPath(line)))
                PutInPlace(line);
        }

        Disk.Delete(GetFullDataPath(CommitListFile));
    }

    /// <summary>
    /// Writes the drafts, puts them in place and deletes what is to go, so that a kill leaves all of the files old or
    /// all new.
    /// </summary>
    private static void Commit(IReadOnlyList<HeldFile> files)
    {
        var puts = files.Where(file => file.Bytes is not null).ToArray();
        var deletions = files.Where(file => file.Bytes is null).Select(file => file.RelativeFilePath).ToArray();
        foreach (var file in puts)
            WriteDraft(file.RelativeFilePath, file.Bytes!, file.FlushToDisk);
        switch (puts.Length, deletions.Length)
        {
            case (0, 0):
                return;
            case (1, 0):
                PutInPlace(puts[0].RelativeFilePath);
                return;
            case (0, 1):
                DeleteFiles(deletions[0]);
                return;
        }

        // The list goes in place in one step; from then on the group counts as written. The note of the records that
        // it saves goes in place with them.
        var paths = puts.Select(file => file.RelativeFilePath).ToArray();
        var flushToDisk = files.Any(file => file.FlushToDisk);
        string[] committed = paths.Length > 1 ? [.. paths, DraftGroupNote(paths, flushToDisk)] : paths;
        string[] lines = [.. committed, .. deletions.Select(path => DeletionMark + path)];
        WriteDraft(CommitListFile, Encoding.UTF8.GetBytes(string.Join('\n', lines)), flushToDisk);
        Disk.Replace(GetDraftPath(CommitListFile), GetFullDataPath(CommitListFile));
        CompleteCommit(lines);
        if (paths.Length > 1)
            RememberGroupNote(committed[^1], paths);
    }

    /// <summary>The open <see cref="Together"/> group: inside a frame it is the frame's group, outside one its own.</summary>
    private sealed class SaveGroup
    {
        private static readonly SaveGroup Only = new();
        private static readonly FileGroup OutsideFrames = new();
        private static readonly Stack<Membership> SpareMemberships = [];

        private int _members;

        public static SaveGroup? Current { get; private set; }

        public FileGroup Files { get; private set; } = OutsideFrames;

        public static IDisposable Join()
        {
            if (Current is null)
            {
                Current = Only;
                Only.Files = GameLoop.IsInFrame ? _frameGroup : OutsideFrames;
            }

            Only._members++;
            var membership = SpareMemberships.TryPop(out var spare) ? spare : new Membership();
            membership.Open();
            return membership;
        }

        private void Leave()
        {
            if (--_members > 0)
                return;

            Current = null;
            if (Files == OutsideFrames && Files.Count > 0)
                LandNow(Files);
        }

        private sealed class Membership : IDisposable
        {
            private bool _left;

            public void Open() => _left = false;

            public void Dispose()
            {
                if (_left)
                    return;

                _left = true;
                SpareMemberships.Push(this);
                Only.Leave();
            }
        }
    }
}
