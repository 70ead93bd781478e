using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(Vector2.UnitX);
