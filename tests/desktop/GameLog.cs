using System.IO;

namespace Vesk.Tests;

/// <summary>The log of a game that another process runs, read while it writes.</summary>
internal static class GameLog
{
    /// <summary>
    /// The log's lines, or none while there is no log: a game that starts moves the last one aside before it begins
    /// its own, so the file can go between any look and the read.
    /// </summary>
    public static string[] Lines(string log)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd().Split('\n', System.StringSplitOptions.RemoveEmptyEntries);
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }
}
