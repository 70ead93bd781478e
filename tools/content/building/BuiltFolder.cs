using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading;

namespace Vesk.ContentTool;

/// <summary>
/// The output of builds, held by one process at a time: the built files in <c>content</c>, and beside it the ledger
/// that alone says which of them are finished.
/// </summary>
internal sealed class BuiltFolder : IDisposable
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(10);

    private readonly string _root;
    private readonly FileStream _lock;

    /// <summary>Waits while another process has the folder.</summary>
    public BuiltFolder(string root)
    {
        _root = root;
        Directory.CreateDirectory(Content);
        Directory.CreateDirectory(Unfinished);
        _lock = Lock(Path.Combine(root, "lock"));
    }

    public string Content => Path.Combine(_root, "content");

    private string Unfinished => Path.Combine(_root, "unfinished");

    private string LedgerPath => Path.Combine(_root, "ledger.json");

    public Ledger ReadLedger()
    {
        try
        {
            var ledger = JsonSerializer.Deserialize(File.ReadAllBytes(LedgerPath), LedgerJson.Default.Ledger);
            return ledger is { Steps: not null } ? ledger : new Ledger([]);
        }
        catch (Exception exception) when (exception is FileNotFoundException or JsonException)
        {
            return new Ledger([]);
        }
    }

    public void WriteLedger(Ledger ledger) =>
        Replace(LedgerPath, JsonSerializer.SerializeToUtf8Bytes(ledger, LedgerJson.Default.Ledger));

    public void Write(string file, byte[] bytes) => Replace(Path.Combine(Content, file), bytes);

    public void DeleteAllBut(IEnumerable<string> files)
    {
        foreach (var file in ContentPaths.FilesIn(Content).Except(files))
            File.Delete(Path.Combine(Content, file));
        foreach (var file in Directory.GetFiles(Unfinished))
            File.Delete(file);
    }

    public void Dispose() => _lock.Dispose();

    private static FileStream Lock(string path)
    {
        for (var waited = TimeSpan.Zero; ; waited += Pause)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (waited < LongestWait)
            {
#pragma warning disable RS0030 // Another build process holds the lock, and the tool has no game loop to await in.
                Thread.Sleep(Pause);
#pragma warning restore RS0030
            }
        }
    }

    /// <summary>
    /// A reader sees the old file or the new. An equal file keeps its date, so that it is not copied again.
    /// </summary>
    private void Replace(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;

        var temporary = Path.Combine(Unfinished, Path.GetRandomFileName());
        File.WriteAllBytes(temporary, bytes);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Move(temporary, path, overwrite: true);
    }
}
