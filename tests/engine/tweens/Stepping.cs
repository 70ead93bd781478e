using System;
using Quillmar.Testing;

namespace Quillmar.Engine.Tests;

internal static class Stepping
{
    /// <summary>One frame of exactly so much scaled time, however long, and a quarter of a second of real time.</summary>
    public static void Leap(this HeadlessGame game, float seconds)
    {
        Time.Scale = seconds * 4;
        game.Clock.Advance(TimeSpan.FromSeconds(0.25));
        GameLoop.Step();
        Time.Scale = 1;
    }
}
