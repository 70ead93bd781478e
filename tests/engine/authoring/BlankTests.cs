/*
 * Checks how Blank makes objects from a type alone: with the private constructor's defaults where
 * there is one without parameters, unset otherwise, and without compiling anew once warmed up.
 */
using System;
using System.Collections.Generic;
using System.Runtime;
using Xunit;

namespace Quillmar.Engine.Tests.Authoring;

public sealed class BlankTests
{
    [Fact]
    public void A_type_is_made_without_compiling_again_after_a_collection()
    {
        // The first calls of a constructor run through reflection slowly, and the next compile a quicker call.
        MakeEach();
        MakeEach();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Counts this thread only, so that tests running beside it do not disturb the figure.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        MakeEach();
        // A second round, because a constructor call that had to start over would compile only on
        // its next use.
        MakeEach();
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);

        static void MakeEach()
        {
            Blank.Create(typeof(Defaults));
            Blank.Create(typeof(List<Defaults>));
        }
    }

    [Fact]
    public void A_private_constructor_makes_the_defaults_and_a_type_without_one_is_left_unset()
    {
        Assert.Equal(3, ((Defaults)Blank.Create(typeof(Defaults))).Count);
        Assert.Equal(0, ((Unmade)Blank.Create(typeof(Unmade))).Count);
    }

    private sealed class Defaults
    {
        private Defaults() => Count = 3;

        public int Count { get; }
    }

    /// <summary>
    /// Its only constructor needs an argument, so no constructor runs and Count stays 0.
    /// </summary>
    private sealed class Unmade(int count)
    {
        public int Count { get; } = count;
    }
}
