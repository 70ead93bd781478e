using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>Content writes one that needs all its triggers as a plain list of them.</summary>
[Authored]
public sealed class UnlockCondition : IShortForm
{
    public UnlockType UnlockType { get; }

    public TriggerConfig[] TriggerConfigs { get; private set; } = [];

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        if (node.IsList)
            TriggerConfigs = reader.ReadRequired<TriggerConfig[]>(node);
        return node.IsList;
    }
}
