using System;

namespace Quillmar.Engine;

public enum StartupMoment
{
    BeforeFirstScene,
    AfterFirstScene,

    /// <summary>
    /// On a thread of its own, while a host that prepares its start opens its window: for hooks that only ready code
    /// that the first frames run for the first time, such as a serialiser's, so that the game's thread finds it
    /// ready. They touch nothing of the game's, and the game works the same where they never run, as under a host
    /// that does not prepare.
    /// </summary>
    WhileWindowOpens,
}

/// <summary>Marks a static method without parameters that the engine calls once at start-up.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(StartupMoment moment) : Attribute
{
    public StartupMoment Moment => moment;
}
