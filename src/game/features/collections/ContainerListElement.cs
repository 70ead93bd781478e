using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>A row of a list that holds whatever is put into it.</summary>
public sealed class ContainerListElement : ListElement
{
    [Authored] private readonly RectTransform _container = null!;

    public RectTransform RectTransform => _container;

    /// <summary>The item keeps its local place, now in this row.</summary>
    public void Add(Transform item) => item.SetParent(Transform, keepWorldPose: false);
}
