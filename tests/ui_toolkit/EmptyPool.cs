using Quillmar.Engine;
using Quillmar.Testing;

namespace Quillmar.UI.Tests;

/// <summary>The shipped pool lists classes of the game, which these tests do not have.</summary>
internal static class EmptyPool
{
    [StartupHook(StartupMoment.BeforeFirstScene)]
    private static void Mount() => TestContent.Add("resources/UI/Recycler.yaml", "type: Recycler");
}
