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
    public static Lazy<T> Begin<T>(string name, Func<T> work)
    {
        var ahead = new Lazy<T>(work);
        new Thread(() => Do(ahead)) { IsBackground = true, Name = name }.Start();
        return ahead;

        static void Do(Lazy<T> ahead)
        {
            try
            {
                _ = ahead.Value;
            }
            catch (Exception)
            {
            }
        }
    }
}
