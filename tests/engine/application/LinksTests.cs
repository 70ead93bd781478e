using System;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class LinksTests
{
    /// <summary>
    /// Uri.AbsoluteUri escapes blanks and quotes, lowers the scheme's case and adds the root slash,
    /// hence the differing expected texts.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b?c=\"d\"", "https://example.com/a%20b?c=%22d%22")]
    [InlineData("HTTP://example.com", "http://example.com/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    [InlineData(null, null)]
    public void Only_web_pages_are_opened(string? address, string? opened) =>
        Headless.Run(new GameOptions { Facilities = () => [new Browser()] }, _ =>
        {
            Links.Open(address);
            Assert.Equal(opened, Application.GetFacility<Browser>().Page?.AbsoluteUri);
        });

    private sealed class Browser : IBrowser
    {
        public Uri? Page { get; private set; }

        public void Open(Uri page) => Page = page;
    }
}
