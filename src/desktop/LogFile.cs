using System;
using System.Globalization;
using System.IO;
using System.Text;
using System.Threading;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Desktop;

/// <summary>
/// Writes the game's log to log.txt. At each start, and whenever it is full, that file becomes log.previous.txt.
/// Messages lose the markup of the texts they quote, and debug lines are left out unless asked for.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const int MaximumBytes = 1 << 20;

    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly TextWriter _standardError;
    private readonly bool _writesDebug;
    private FileStream? _file;
    private bool _failureTold;

    public LogFile(string folder, bool writesDebug = false)
        : this(folder, Console.Error, writesDebug)
    {
    }

    /// <param name="standardError">Where it says, once, that the log cannot be written.</param>
    internal LogFile(string folder, TextWriter standardError, bool writesDebug = false)
    {
        _path = Path.Combine(folder, "log.txt");
        _standardError = standardError;
        _writesDebug = writesDebug;
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
            _file?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Debug && !_writesDebug)
            return;

        entry = entry with { Message = Markup.Strip(entry.Message) };
        var line = Encoding.UTF8.GetBytes(
            string.Create(CultureInfo.InvariantCulture, $"{Time.Clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {entry}\n"));
        lock (_gate)
        {
            try
            {
                if (_file is null || _file.Position + line.Length > MaximumBytes)
                    _file = StartAfresh();
                _file.Write(line, 0, Math.Min(line.Length, MaximumBytes));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not end the game. Once is enough to say so: every later line would fail alike.
                if (!_failureTold)
                {
                    _failureTold = true;
                    _standardError.WriteLine($"The game's log cannot be written to {_path}, so it goes on without one: {exception.Message}");
                }
            }
        }
    }

    private FileStream StartAfresh()
    {
        _file?.Dispose();
        _file = null;
        if (File.Exists(_path))
            File.Move(_path, Path.ChangeExtension(_path, "previous.txt"), overwrite: true);

        // Unbuffered, so that a kill loses nothing.
        return new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
