using System.Collections.Generic;

namespace Vesk.Data;

public static partial class Storage
{
    /// <summary>A file to put in place, or to delete when it has no bytes.</summary>
    private sealed class HeldFile(string relativeFilePath)
    {
        public HeldFile(string relativeFilePath, byte[]? bytes, bool flushToDisk)
            : this(relativeFilePath) => (Buffer, IsDeletion, FlushToDisk) = (bytes, bytes is null, flushToDisk);

        public string RelativeFilePath { get; } = relativeFilePath;

        public byte[]? Bytes => IsDeletion ? null : Buffer;

        public bool FlushToDisk { get; set; }

        /// <summary>The last bytes that it held, kept for the next save of the record in the same group.</summary>
        public byte[]? Buffer { get; set; }

        public bool IsDeletion { get; set; }

        /// <summary>Whether the group holds it now, rather than keeping it for later.</summary>
        public bool IsIn { get; set; }
    }

    /// <summary>
    /// Files that land together, each once: a later save of a record replaces the earlier. A group is used again and
    /// again, and keeps each record's entry and buffer, so that saving the same records allocates nothing.
    /// </summary>
    private sealed class FileGroup
    {
        private readonly List<HeldFile> _files = [];
        private readonly Dictionary<string, HeldFile> _entries = [];

        public int Count => _files.Count;

        public IReadOnlyList<HeldFile> Files => _files;

        public HeldFile? Find(string relativeFilePath) =>
            _entries.TryGetValue(relativeFilePath, out var file) && file.IsIn ? file : null;

        /// <summary>The buffer that the last bytes of the record took, for the serialiser to use again.</summary>
        public byte[]? BufferOf(string relativeFilePath) => _entries.GetValueOrDefault(relativeFilePath)?.Buffer;

        public void Put(string relativeFilePath, byte[] bytes, bool flushToDisk)
        {
            var file = Enter(relativeFilePath);
            file.FlushToDisk |= flushToDisk;
            (file.Buffer, file.IsDeletion) = (bytes, false);
        }

        /// <summary>Replaces what the group saved of the file, if anything, with its deletion.</summary>
        public void Delete(string relativeFilePath)
        {
            var file = Enter(relativeFilePath);
            (file.IsDeletion, file.FlushToDisk) = (true, false);
        }

        /// <summary>Takes in a later group, copying its bytes into buffers of this one.</summary>
        public void Absorb(FileGroup later)
        {
            foreach (var file in later._files)
            {
                if (file.Bytes is not { } bytes)
                {
                    Delete(file.RelativeFilePath);
                    continue;
                }

                var buffer = BufferOf(file.RelativeFilePath);
                if (buffer?.Length != bytes.Length)
                    buffer = new byte[bytes.Length];
                bytes.CopyTo(buffer, 0);
                Put(file.RelativeFilePath, buffer, file.FlushToDisk);
            }
        }

        /// <summary>Copies the files into the held saves, which outlive the group.</summary>
        public void CopyTo(Dictionary<string, HeldFile> held)
        {
            foreach (var file in _files)
            {
                var flushToDisk = file.FlushToDisk || (!file.IsDeletion && held.GetValueOrDefault(file.RelativeFilePath)?.FlushToDisk == true);
                held[file.RelativeFilePath] = new HeldFile(file.RelativeFilePath, file.Bytes?.Clone() as byte[], flushToDisk);
            }
        }

        public void Clear()
        {
            foreach (var file in _files)
                (file.IsIn, file.FlushToDisk) = (false, false);
            _files.Clear();
        }

        /// <summary>A file saved again goes to the end, as the last change of the group.</summary>
        private HeldFile Enter(string relativeFilePath)
        {
            if (!_entries.TryGetValue(relativeFilePath, out var file))
                _entries[relativeFilePath] = file = new HeldFile(relativeFilePath);
            if (file.IsIn)
                _files.Remove(file);

            file.IsIn = true;
            _files.Add(file);
            return file;
        }
    }
}
