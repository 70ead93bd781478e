using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A kind of collider, and the layers on which an interface camera looks for it.</summary>
[Authored]
public record struct RaycastTarget(RaycastType RaycastType, LayerMask LayerMask);
