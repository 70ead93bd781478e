using System;

namespace Quillmar.Engine;

public enum StartupMoment
{
    BeforeFirstScene,
    AfterFirstScene,
}

/// <summary>Marks a static method without parameters that the engine calls once at start-up.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(StartupMoment moment) : Attribute
{
    public StartupMoment Moment => moment;
}
