/*
 * Streams a bundle into a draft file beside its cache path, checks it against the entry, then
 * moves it into place. The constructor starts this on the thread pool at once. Join and Leave
 * count the users, and the last Leave cancels the token that request and read loop share.
 */
using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;

namespace Quillmar.AssetManagement;

/// <summary>
/// One download of a bundle, off the main thread. The file gets its name only once it is whole and right.
/// </summary>
internal sealed class BundleTransfer
{
    private readonly CancellationTokenSource _abandoned = new();
    private readonly BundleEntry _entry;
    private long _receivedBytes;
    private int _users;

    public BundleTransfer(BundleEntry entry, Uri address, string path)
    {
        _entry = entry;
        Task = Task.Run(() => ContentServer.Get(address, body => Store(body, path), _abandoned.Token));
    }

    public Task Task { get; }

    public long Size => _entry.Size;

    public long ReceivedBytes => Interlocked.Read(ref _receivedBytes);

    public bool CanBeJoined => !_abandoned.IsCancellationRequested && !Task.IsFaulted;

    public void Join() => _users++;

    /// <summary>The last to leave stops it.</summary>
    public void Leave()
    {
        if (--_users == 0)
            _abandoned.Cancel();
    }

    private async Task Store(Stream body, string path)
    {
        var draft = $"{path}.{Path.GetRandomFileName()}";
        try
        {
            using (var file = File.Create(draft))
            {
                var buffer = new byte[64 * 1024];
                // Ends with the body, or once more than Size has arrived: an overlong body
                // overshoots by at most one 64 KiB buffer and then fails the length check in
                // Matches.
                while (ReceivedBytes <= Size && await body.ReadAsync(buffer, _abandoned.Token) is > 0 and var count)
                {
                    file.Write(buffer, 0, count);
                    Interlocked.Add(ref _receivedBytes, count);
                }

                file.Position = 0;
                if (!_entry.Matches(file))
                    throw new InvalidDataException("It is not the bundle that the catalogue describes.");
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            // After a successful move the draft is gone and this does nothing.
            File.Delete(draft);
        }
    }
}
