using System;

namespace Quillmar.Engine;

/// <summary>The host's way to show a web page.</summary>
public interface IBrowser
{
    void Open(Uri page);
}

/// <summary>Opens web pages outside the game.</summary>
public static class Links
{
    /// <summary>Only http and https are opened: the system would as readily run a file or another program.</summary>
    public static void Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            Application.FindFacility<IBrowser>()?.Open(page);
        else
            Log.Warning($"[Links] \"{address}\" is not a web address.");
    }
}
