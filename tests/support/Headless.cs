using System;

namespace Quillmar.Testing;

/// <summary>Runs a test inside a fresh game without a window.</summary>
/// <example>
/// <code>
/// [Fact]
/// public void A_destroyed_object_is_gone_after_the_frame() => Headless.Run(game =>
/// {
///     var thing = new SceneObject("Thing");
///     thing.Destroy();
///     game.Step();
///     Assert.False(thing.IsAlive());
/// });
/// </code>
/// </example>
public static class Headless
{
    /// <inheritdoc cref="IsolatedGame.Run"/>
    public static void Run(Action<HeadlessGame> test) => Run(new GameOptions(), test);

    /// <inheritdoc cref="IsolatedGame.Run"/>
    public static void Run(GameOptions options, Action<HeadlessGame> test)
    {
        using var game = new IsolatedGame(options, test.Method.Module.Assembly);
        game.Run(test);
    }
}
