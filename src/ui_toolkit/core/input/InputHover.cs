using System.Numerics;

namespace Quillmar.UI;

/// <param name="ScrollDelta">The notches that the wheel turned in this frame.</param>
public readonly record struct InputHover(InputPoint InputPoint, Vector2 ScrollDelta);
