using System;
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Quillmar.AssetManagement;

internal static class ContentServer
{
    // Those who wait watch for stalls; how long a download takes in all does not matter.
    private static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>Every failure but cancellation, also one of <paramref name="read"/>, is a download error.</summary>
    public static async Task Get(Uri address, Func<Stream, Task> read, CancellationToken token)
    {
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, token);
            using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(token);
            await read(body);
        }
        catch (Exception cause) when (!token.IsCancellationRequested)
        {
            throw new RemoteDownloadException(address, cause);
        }
    }
}
