using System.Numerics;

namespace Quillmar.Engine;

/// <summary>What no animation changes about a bone.</summary>
/// <param name="Parent">An earlier bone, or -1.</param>
/// <param name="Position">Of its joint at rest, in its parent's space.</param>
/// <param name="SpriteOffset">Of its sprite's pivot, in its own space.</param>
internal sealed record Bone(string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale, Vector2 SpriteOffset);
