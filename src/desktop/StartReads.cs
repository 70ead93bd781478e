using System;
using System.IO;
using System.Linq;
using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Desktop;

/// <summary>
/// Keeps, in the data folder, the content files that the last start read before its first screen opened, so that the
/// next start can read them on another thread while its window opens.
/// </summary>
internal sealed class StartReads : IDisposable
{
    public const string FileName = "read-at-start.txt";

    private readonly string _path;
    private readonly string[] _listed;

    /// <summary>Notes the files read from now until the first screen opens.</summary>
    public StartReads(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        _listed = Listed(dataFolder);
        ContentLibrary.NoteReads();
        Application.BeforeRender += Look;
    }

    /// <summary>What the last start read, or nothing where it left no list that can be read.</summary>
    public static string[] Listed(string dataFolder)
    {
        try
        {
            return File.ReadAllLines(Path.Combine(dataFolder, FileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public void Dispose()
    {
        Application.BeforeRender -= Look;
        _ = ContentLibrary.TakeNotedReads();
    }

    private void Look()
    {
        if (!FirstScreenWatch.IsOpen(PageManager.TopContext?.ViewType))
            return;

        Application.BeforeRender -= Look;
        var read = ContentLibrary.TakeNotedReads();
        if (read.SequenceEqual(_listed))
            return;

        try
        {
            File.WriteAllLines(_path, read);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Desktop] The files read at start cannot be kept for the next: {exception.Message}");
        }
    }
}
