using System;
using System.Collections.Generic;
using System.Threading;
using Quillmar.Engine;

namespace Vesk.Data;

/// <remarks>
/// What a frame saves is one group, handed at the frame's end to a writer on a pool thread, which waits for the disk
/// while the next frame runs. The main thread only serialises. A group handed over while the writer is busy waits, and
/// later frames join it, so that what waits lands whole, after what is in flight. The disk's state (the notes, the
/// folder seen to) belongs to the writer while it runs and to the main thread only once it has waited for it.
/// </remarks>
public static partial class Storage
{
    /// <summary>Guards what the main thread shares with the writer: the groups handed over, the held saves, the reports.</summary>
    private static readonly object Sync = new();

    private static readonly GroupWriter Writer = new();

    /// <summary>Groups that the writer has finished with, kept with their buffers for later frames.</summary>
    private static readonly Stack<FileGroup> SpareGroups = [];

    /// <summary>What the writer found that the main thread has to take up: a failure, or held saves that landed.</summary>
    private static readonly Queue<WriterReport> Reports = [];

    /// <summary>Retries no group, only what is held.</summary>
    private static readonly FileGroup NoGroup = new();

    /// <summary>What this frame has saved so far. The main thread's alone.</summary>
    private static FileGroup _frameGroup = new();

    /// <summary>A save outside a frame, landed at once.</summary>
    private static readonly FileGroup SingleSave = new();

    private static FileGroup? _waiting;
    private static FileGroup? _inFlight;
    private static bool _isWriting;
    private static bool _retryAsked;

    /// <summary>For a test that holds the writer up: the end of a frame does not wait for it, as in the game.</summary>
    internal static bool IsWriterLeftAlone { get; set; }

    static Storage()
    {
        GameLoop.FrameEnded += OnFrameEnded;
        Application.Quitting += OnQuitting;
    }

    /// <summary>Where a save made now goes: the open group, this frame's, or none (it lands at once).</summary>
    private static FileGroup? OpenGroup => SaveGroup.Current?.Files ?? (GameLoop.IsInFrame ? _frameGroup : null);

    private static void OnFrameEnded()
    {
        // A group left open past its frame goes whole with a later one.
        if (SaveGroup.Current is not null)
            return;

        HandOver();
        if (Application.SettlesEachFrame && !IsWriterLeftAlone)
            WaitForWriter();
        TakeUpReports();
    }

    /// <summary>Hands this frame's saves to the writer, to land after everything handed before.</summary>
    private static void HandOver()
    {
        if (_frameGroup.Count == 0)
            return;

        lock (Sync)
        {
            if (_waiting is { } waiting)
            {
                waiting.Absorb(_frameGroup);
                _frameGroup.Clear();
            }
            else
            {
                _waiting = _frameGroup;
                _frameGroup = SpareGroups.TryPop(out var spare) ? spare : new FileGroup();
            }

            StartWriter();
        }
    }

    /// <summary>Has the writer try what is held again, without waiting for it.</summary>
    private static void AskRetry()
    {
        lock (Sync)
        {
            _retryAsked = true;
            StartWriter();
        }
    }

    private static void StartWriter()
    {
        if (_isWriting)
            return;

        _isWriting = true;
        ThreadPool.UnsafeQueueUserWorkItem(Writer, preferLocal: false);
    }

    /// <summary>Until nothing is in flight and nothing waits: from then on the disk is the main thread's.</summary>
    private static void WaitForWriter()
    {
        lock (Sync)
        {
            while (_isWriting)
                Monitor.Wait(Sync);
        }
    }

    /// <summary>Hands over this frame's saves unless a group is open, and waits until they and all before have landed.</summary>
    private static void Settle()
    {
        if (SaveGroup.Current is null)
            HandOver();
        WaitForWriter();
        TakeUpReports();
    }

    /// <summary>Outside a frame, where no frame's end would come to hand it over: waits for the writer and lands it.</summary>
    private static void LandNow(FileGroup group)
    {
        WaitForWriter();
        try
        {
            WriteGroup(group);
        }
        finally
        {
            group.Clear();
        }

        TakeUpReports();
    }

    /// <summary>
    /// Puts the group in place, or holds it when the disk fails. While saves are held, the group joins them and all
    /// are tried as one. On the writer, or on the main thread while the writer is idle.
    /// </summary>
    private static void WriteGroup(FileGroup group)
    {
        bool wasBehind;
        IReadOnlyList<HeldFile> files = group.Files;
        lock (Sync)
        {
            wasBehind = Held.Count > 0;
            if (wasBehind)
            {
                group.CopyTo(Held);
                files = [.. Held.Values];
            }
        }

        if (files.Count == 0)
            return;

        try
        {
            CompleteLeftCommit();
            Commit(files);
        }
        catch (Exception exception)
        {
            // Whether or not a list went in place, the next read or save sees to it.
            _committedFolder = null;
            lock (Sync)
            {
                if (!wasBehind)
                {
                    group.CopyTo(Held);
                    Reports.Enqueue(new WriterReport(exception, 0));
                }
            }

            return;
        }

        if (wasBehind)
        {
            lock (Sync)
            {
                Reports.Enqueue(new WriterReport(null, Held.Count));
                Held.Clear();
            }
        }
    }

    /// <summary>On the main thread, where the toast, the retries and the log belong.</summary>
    private static void TakeUpReports()
    {
        while (true)
        {
            WriterReport report;
            lock (Sync)
            {
                if (!Reports.TryDequeue(out report))
                    return;
            }

            if (report.Failure is { } failure)
                FallBehind(failure);
            else
                Log.Info($"[Storage] The disk takes saves again; the {report.Landed} held have reached it.");
        }
    }

    /// <summary>What the open groups, the groups handed over and the held saves have of the file that the disk lacks.</summary>
    private static HeldFile? FindUnwritten(string relativeFilePath)
    {
        if ((SaveGroup.Current?.Files.Find(relativeFilePath) ?? _frameGroup.Find(relativeFilePath)) is { } open)
            return open;

        lock (Sync)
            return _waiting?.Find(relativeFilePath) ?? _inFlight?.Find(relativeFilePath) ?? Held.GetValueOrDefault(relativeFilePath);
    }

    private readonly record struct WriterReport(Exception? Failure, int Landed);

    private sealed class GroupWriter : IThreadPoolWorkItem
    {
        public void Execute()
        {
            while (true)
            {
                FileGroup group;
                lock (Sync)
                {
                    if (_waiting is null && !_retryAsked)
                    {
                        _isWriting = false;
                        Monitor.PulseAll(Sync);
                        return;
                    }

                    group = _inFlight = _waiting ?? NoGroup;
                    (_waiting, _retryAsked) = (null, false);
                }

                WriteGroup(group);
                lock (Sync)
                {
                    _inFlight = null;
                    if (group != NoGroup)
                    {
                        group.Clear();
                        SpareGroups.Push(group);
                    }
                }
            }
        }
    }
}
