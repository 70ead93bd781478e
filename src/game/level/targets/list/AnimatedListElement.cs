using Quillmar.UI;

namespace Vesk.Core.UI;

public abstract class AnimatedListElement : ListElement
{
    /// <summary>Larger values stand further left.</summary>
    public abstract float Priority { get; }
}
