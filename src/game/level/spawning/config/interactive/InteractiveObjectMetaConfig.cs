/*
 * Describes one kind of interactive object; its trigger config decides when objects of that kind
 * can be tapped.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class InteractiveObjectMetaConfig
{
    public string Name { get; } = "";

    public InteractiveObjectType InteractionType { get; }

    public ItemSpawnerTriggerConfig TriggerConfig { get; } = new();
}
