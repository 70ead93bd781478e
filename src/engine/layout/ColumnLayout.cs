using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Vector2.UnitY);
