using System.IO;
using System.Runtime;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

/// <summary>Relies on being the first class of its process, as each class is when the tests run.</summary>
public sealed class AheadTests
{
    [Fact]
    public void The_first_games_run_code_compiled_ahead_and_one_that_must_unload_does_not()
    {
        // The plain game goes first, so that the code that both share is compiled in its count.
        var plain = Start(unloadable: true);
        var ahead = Start(unloadable: false);

        Assert.True(ahead.CompiledAhead);
        Assert.Equal("ahead", ahead.EngineFolder);
        Assert.False(plain.CompiledAhead);
        Assert.True(ahead.Compiled * 2 < plain.Compiled, $"compiled {ahead.Compiled} methods ahead against {plain.Compiled}");
    }

    private (bool CompiledAhead, string? EngineFolder, long Compiled) Start(bool unloadable)
    {
        var before = JitInfo.GetCompiledMethodCount();
        using var game = new IsolatedGame(new GameOptions(), GetType().Assembly, unloadable);
        var engineFolder = game.Ask(g =>
        {
            g.StartServices();
            var link = new FileInfo(typeof(SceneObject).Assembly.Location).LinkTarget;
            return link is null ? null : Path.GetFileName(Path.GetDirectoryName(link));
        });
        return (game.CompiledAhead, engineFolder, JitInfo.GetCompiledMethodCount() - before);
    }
}
