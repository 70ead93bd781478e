/*
 * Carries what a ray query found, with its distance along the ray.
 */
using System.Numerics;

namespace Quillmar.Engine;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
