using System;
using System.IO;
using Quillmar.Platform;

namespace Vesk.Desktop;

/// <summary>Where the game writes, held against other copies until it is disposed or the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    /// <exception cref="PlatformException">It cannot be written, or another copy of the game holds it.</exception>
    public DataFolder(string path)
    {
        try
        {
            FullPath = Path.GetFullPath(path);
            CreateWritable(FullPath);
            CreateWritable(Path.Combine(FullPath, "saves"));
            _lock = File.Open(Path.Combine(FullPath, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new PlatformException($"The game is already running with the data folder '{path}'.", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new PlatformException($"The data folder '{path}' cannot be written: {exception.Message}", exception);
        }
    }

    public string FullPath { get; }

    public void Dispose() => _lock.Dispose();

    private static void CreateWritable(string folder)
    {
        Directory.CreateDirectory(folder);
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
    }

    // A sharing violation on Windows; EWOULDBLOCK elsewhere.
    private static bool IsHeldElsewhere(IOException exception) => exception.HResult ==
        (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
