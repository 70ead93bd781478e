using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One interactive object placed in a level.</summary>
[Authored]
public abstract class BaseInteractiveObjectConfig
{
    public int UniqueItemID { get; internal init; }

    public string ID { get; internal init; } = null!;

    public TransformConfig TransformConfig { get; internal init; } = new();
}
