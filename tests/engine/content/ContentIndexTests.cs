using System;
using Xunit;

namespace Quillmar.Engine.Tests.Content;

public sealed class ContentIndexTests
{
    [Fact]
    public void An_index_begun_ahead_that_fails_fails_where_it_is_asked_for()
    {
        ContentIndex.IndexAhead(() => throw new BadImageFormatException("Damaged."));

        Assert.Equal("Damaged.", Assert.Throws<BadImageFormatException>(() => ContentIndex.For([], null)).Message);
    }

    [Fact]
    public void A_host_with_a_source_of_its_own_has_it_indexed_rather_than_the_shipped_content_begun_ahead()
    {
        ContentIndex.IndexAhead(() => throw new BadImageFormatException("Damaged."));

        var index = ContentIndex.For([], new MemoryContentSource().Add("own.yaml", "{}"));

        Assert.Equal("own", Assert.Single(index.Assets.Keys));
        Assert.Empty(ContentIndex.For([], new MemoryContentSource()).Assets);
    }
}
