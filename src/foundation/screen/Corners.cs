/*
 * Four points of a rectangle, clockwise from the upper left, compared by value.
 */
using System.Numerics;

namespace Quillmar;

public record struct Corners(Vector3 UpperLeft, Vector3 UpperRight, Vector3 BottomRight, Vector3 BottomLeft);
