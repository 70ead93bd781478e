using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A corner of a triangle. Its colour has straight alpha.</summary>
public record struct Vertex(Vector3 Position, Color32 Color, Vector2 Uv, DistanceEdge Edge = default);
