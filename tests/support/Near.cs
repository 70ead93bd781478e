/*
 * Throws when two vectors lie farther apart than a tolerance, the Vector2 form by way of the
 * Vector3 one.
 */
using System;
using System.Numerics;

namespace Quillmar.Testing;

/// <summary>Assertions on vectors that allow for rounding.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        // Negated so that a NaN distance, for which the comparison is false, throws too.
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            throw new InvalidOperationException($"Expected {expected}, but found {actual}.");
    }

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Equal(new Vector3(expected, 0), new Vector3(actual, 0), tolerance);
}
