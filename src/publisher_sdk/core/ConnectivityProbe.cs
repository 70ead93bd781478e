/*
 * Decides whether the game counts as online by sending one GET and turning a refusal, a network
 * failure or a timeout into false instead of an exception.
 */
using System;
using System.Net.Http;
using System.Threading;
using Quillmar.Engine;

namespace PellowSdk.Core;

internal static class ConnectivityProbe
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    /// <summary>Whether the address answers a GET with success in time. No address needs no answer.</summary>
    public static async GameTask<bool> Reaches(string address)
    {
        if (address == "")
            return true;

        using var client = new HttpClient();
        using var timeout = new CancellationTokenSource(Timeout, Time.Clock);
        try
        {
            // Waits for the headers only, so a long body cannot use up the three seconds.
            using var response =
                await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            return response.IsSuccessStatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }
}
