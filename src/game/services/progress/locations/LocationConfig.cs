/*
 * Gives a location's mode and the condition that Locations turns into triggers.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LocationConfig
{
    public GameMode GameMode { get; }

    public UnlockCondition UnlockCondition { get; } = new();

    public bool IsEnabled { get; } = true;
}
