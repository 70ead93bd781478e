using System.IO;

namespace Vesk.Data;

/// <summary>The steps of writing a save, kept apart so that a test can make each of them fail.</summary>
internal class SaveDisk
{
    public virtual FileStream Create(string path) =>
        new(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);

    public virtual void Write(FileStream file, byte[] bytes) => file.Write(bytes);

    public virtual void Flush(FileStream file) => file.Flush(flushToDisk: true);

    public virtual void Replace(string draft, string path) => File.Move(draft, path, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);
}
