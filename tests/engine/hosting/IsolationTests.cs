/*
 * Checks that games in one test process do not leak into each other: statics, scenes, logged
 * errors, random numbers and loaded code. IsolatedGame runs a delegate against its own copy of the
 * engine and of this assembly, while Headless.Run wraps a whole test body. Data handed in or back
 * crosses between the two sides, and files in the data directory are what one game leaves to the
 * next.
 */
using System;
using System.Runtime.CompilerServices;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class IsolationTests
{
    private static int _runs;

    [Fact]
    public void A_dropped_game_leaves_its_files_and_nothing_else()
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };

        for (var run = 0; run < 2; run++)
        {
            // Disposed at the end of each round, before the next game opens the same folder; the
            // folder itself outlives both.
            using var game = new IsolatedGame(options, GetType().Assembly);
            var seen = game.Ask(g =>
            {
                // Read before anything is changed. The static count is 0 in the second round too,
                // while the stored one has become 1.
                var before = (_runs++, Time.Frame, Scenes.Persistent.Roots.Count, Preferences.GetInt("runs"));
                _ = new SceneObject("Left behind");
                Preferences.SetInt("runs", Preferences.GetInt("runs") + 1);
                g.Step(3);
                return before;
            });

            Assert.Equal((0, 0, 0, run), seen);
        }
    }

    /// <summary>
    /// Its code goes with it, also when it compared values of its own types: assertions keep caches by type.
    /// </summary>
    [Fact]
    public void A_dropped_game_is_unloaded()
    {
        var code = DropGameThatAsserted();
        // Unloading may take several collections, so it is tried up to ten times and stops as soon
        // as the code is gone.
        for (var i = 0; i < 10 && code.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(code.IsAlive);
    }

    [Fact]
    public void An_error_in_the_log_fails_the_test_unless_it_is_taken()
    {
        var failure = Assert.ThrowsAny<System.Exception>(() => Headless.Run(_ => Log.Error("Out of cheese")));
        Assert.Contains("Out of cheese", failure.Message);

        Headless.Run(game =>
        {
            Log.Error("Expected");
            Assert.Equal(["Expected"], game.TakeErrors());
        });
    }

    [Theory]
    [InlineData(Key.Enter, 2)]
    public void A_test_sees_the_values_that_it_captures(Key key, int frames) => Headless.Run(game =>
    {
        game.Step(frames);
        game.Press(key);

        Assert.True(Input.WasPressed(Key.Enter));
        // Two steps and one more frame inside Press make three.
        Assert.Equal(3, Time.Frame);
    });

    [Fact]
    public void The_same_seed_gives_the_same_luck()
    {
        Assert.Equal(Roll(seed: 5), Roll(seed: 5));
        Assert.NotEqual(Roll(seed: 5), Roll(seed: 6));

        float Roll(int seed)
        {
            using var game = new IsolatedGame(new GameOptions { Seed = seed }, GetType().Assembly);
            return game.Ask(_ => Chance.Value);
        }
    }

    /// <summary>
    /// Out of line, so that the caller's frame keeps no reference to the game. Only a weak
    /// reference to one of its types comes back.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DropGameThatAsserted()
    {
        using var game = new IsolatedGame(new GameOptions(), GetType().Assembly, unloadable: true);
        return game.Ask(_ =>
        {
            Assert.Equal([Key.Enter], new[] { Key.Enter });
            Assert.Contains(Key.Enter, new[] { Key.Escape, Key.Enter });
            return new WeakReference(typeof(SceneObject));
        });
    }
}
