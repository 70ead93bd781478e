using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using PellowSdk.Analytics;
using Quillmar.Engine;

namespace PellowSdk.Local;

/// <summary>
/// Writes one JSON object a line to <c>analytics/NAME.jsonl</c> in the data folder. Whenever that file is full, it
/// becomes <c>NAME.previous.jsonl</c>.
/// </summary>
/// <remarks>
/// The caller's thread only makes the line. The lines of every file are written in the order given, on a pool thread,
/// so that the frame of a tap never waits for the disk: the next line waits for those before it. A line given outside
/// a frame has landed when the call returns. Quitting waits for what is in flight, and so does the end of each frame
/// under a host that settles its frames, as tests do.
/// </remarks>
internal sealed class JsonLinesFile(string name)
{
    public const int MaximumBytes = 1 << 20;

    private static readonly object Sync = new();
    private static readonly LineWriter Writer = new();
    private static List<(string File, string Line)> _waiting = [];
    private static bool _isWriting;

    static JsonLinesFile()
    {
        GameLoop.FrameEnded += OnFrameEnded;
        Application.Quitting += WaitForWriter;
    }

    /// <summary>Each line begins with the time and its kind.</summary>
    public void Append(string kind, EventValues fields)
    {
        fields.Insert(0, "at", Time.Clock.GetUtcNow());
        fields.Insert(1, "kind", kind);

        // Plain ASCII, so its length is its size.
        var line = fields.ToJson() + "\n";
        var file = Path.Combine(Application.DataDirectory, "analytics", $"{name}.jsonl");
        lock (Sync)
        {
            _waiting.Add((file, line));
            if (!_isWriting)
            {
                _isWriting = true;
                ThreadPool.UnsafeQueueUserWorkItem(Writer, preferLocal: false);
            }
        }

        if (!GameLoop.IsInFrame)
            WaitForWriter();
    }

    /// <summary>Until every line given so far is in its file.</summary>
    public static void WaitForWriter()
    {
        lock (Sync)
        {
            while (_isWriting)
                Monitor.Wait(Sync);
        }
    }

    private static void OnFrameEnded()
    {
        if (Application.SettlesEachFrame)
            WaitForWriter();
    }

    private static void Write(string path, string line)
    {
        var file = new FileInfo(path);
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

    /// <summary>Takes what waits, in turns, until nothing is left.</summary>
    private sealed class LineWriter : IThreadPoolWorkItem
    {
        private List<(string File, string Line)> _taken = [];

        public void Execute()
        {
            while (true)
            {
                lock (Sync)
                {
                    if (_waiting.Count == 0)
                    {
                        _isWriting = false;
                        Monitor.PulseAll(Sync);
                        return;
                    }

                    (_taken, _waiting) = (_waiting, _taken);
                }

                foreach (var (file, line) in _taken)
                {
                    try
                    {
                        Write(file, line);
                    }
                    catch (Exception exception)
                    {
                        // A line that cannot be written is lost, never the game, nor the lines after it.
                        Log.Exception(exception);
                    }
                }

                _taken.Clear();
            }
        }
    }
}
