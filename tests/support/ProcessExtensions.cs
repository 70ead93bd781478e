using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillmar.Testing;

public static partial class ProcessExtensions
{
    private const int SigTerm = 15;

    /// <summary>Asks a process to end, as a Unix system does at shutdown.</summary>
    public static void Terminate(this Process process) => SendSignal(process.Id, SigTerm);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial void SendSignal(int processId, int signal);
}
