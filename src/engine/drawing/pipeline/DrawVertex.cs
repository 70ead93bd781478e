using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>A vertex as the graphics card gets it.</summary>
/// <param name="Position">In the world.</param>
/// <param name="Color">Premultiplied. An alpha of 0 makes it additive.</param>
/// <param name="Slot">Which of its batch's textures it uses.</param>
[StructLayout(LayoutKind.Sequential)]
public record struct DrawVertex(Vector3 Position, Color32 Color, Vector2 Uv, DistanceEdge Edge, float Slot);
