using System;
using System.Collections.Concurrent;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Quillmar.Foundation.Tests;

public enum Answer
{
    Whole,
    NotFound,
    ServerError,
    CutShort,
    WrongBytes,
    TooLong,

    /// <summary>Half of the body, and then only what <see cref="LoopbackServer.Drip"/> lets through.</summary>
    Stall,

    /// <summary>Takes the request and never says a word.</summary>
    Silence,
}

/// <summary>A real HTTP server that can be told to misbehave.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _allowance = new(0);

    public LoopbackServer()
    {
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Serve(await _listener.AcceptTcpClientAsync(_stop.Token));
        });
    }

    public string Address => $"http://{_listener.LocalEndpoint}/content";

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>For the coming requests, in order. When they are used up, it answers properly.</summary>
    public ConcurrentQueue<Answer> Answers { get; } = new();

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>For a file, the answer to every request until it is removed, ahead of <see cref="Answers"/>.</summary>
    public ConcurrentDictionary<string, Answer> Standing { get; } = new();

    public void Drip(int bytes) => _allowance.Release(bytes);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task Serve(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        using var reader = new StreamReader(stream);
        var file = (await reader.ReadLineAsync())!.Split(' ')[1]["/content/".Length..];
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        if (!Standing.TryGetValue(file, out var answer))
            Answers.TryDequeue(out answer);
        Requests.Enqueue(file);
        if (answer == Answer.Silence)
        {
            await new TaskCompletionSource().Task.WaitAsync(_stop.Token);
            return;
        }

        var (status, body) = answer switch
        {
            Answer.NotFound => (404, []),
            Answer.ServerError => (500, []),
            Answer.WrongBytes => (200, [.. Files[file].Reverse()]),
            Answer.TooLong => (200, [.. Files[file], 0]),
            _ => (200, Files[file]),
        };
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status} -\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));

        var sent = answer is Answer.CutShort or Answer.Stall ? body.Length / 2 : body.Length;
        await stream.WriteAsync(body.AsMemory(0, sent));
        while (answer == Answer.Stall && sent < body.Length)
        {
            await _allowance.WaitAsync(_stop.Token);
            await stream.WriteAsync(body.AsMemory(sent++, 1));
        }
    }
}
