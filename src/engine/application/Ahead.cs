using System;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>Work that a host begins before it needs it.</summary>
internal static class Ahead
{
    /// <summary>
    /// Begins the work on a thread of its own. Whichever thread asks first for the value does the work, and the
    /// other waits for it; a failure is the asking thread's to report, and is thrown to it.
    /// </summary>
    /// <param name="then">Runs on that thread once the value is there, however it ended.</param>
    public static Lazy<T> Begin<T>(string name, Func<T> work, Action? then = null)
    {
        var ahead = new Lazy<T>(work);
        new Thread(() => Do(ahead, then)) { IsBackground = true, Name = name }.Start();
        return ahead;

        static void Do(Lazy<T> ahead, Action? then)
        {
            try
            {
                _ = ahead.Value;
            }
            catch (Exception)
            {
            }
            finally
            {
                then?.Invoke();
            }
        }
    }

    /// <summary>
    /// Begins work that only readies something, on a thread of its own. A failure is left for the work's later use to
    /// meet.
    /// </summary>
    public static void Begin(string name, Action work) => _ = Begin(name, () =>
    {
        work();
        return true;
    });
}
