using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One interactive object placed in a level.</summary>
[Authored]
public abstract class BaseInteractiveObjectConfig
{
    public int UniqueItemID { get; }

    public string ID { get; } = null!;

    public TransformConfig TransformConfig { get; } = new();
}
