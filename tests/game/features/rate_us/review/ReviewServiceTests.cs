/*
 * Requests a review with and without a configured store page and checks, through a Browser
 * facility that remembers the last page, what was opened.
 */
using System;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

public sealed class ReviewServiceTests
{
    /// <summary>
    /// The tilde is YAML's null, so the service has no address and the browser's page stays null.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/vesk", "https://store.example/vesk")]
    [InlineData("~", null)]
    public void A_request_opens_the_store_page_if_there_is_one(string address, string? opened) =>
        Headless.Run(new GameOptions { Facilities = () => [new Browser()] }, game =>
        {
            Boot.Replace<ServicesConfig>($"services:\n  - ReviewService:\n      storePageAddress: {address}");
            game.StartServices();

            game.Await(Services.Require<ReviewService>().RequestReview());

            Assert.Equal(opened, Application.GetFacility<Browser>().Page?.ToString());
        });

    private sealed class Browser : IBrowser
    {
        public Uri? Page { get; private set; }

        public void Open(Uri page) => Page = page;
    }
}
