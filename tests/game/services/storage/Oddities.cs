/*
 * Gathers polymorphic values, nested lists, structs and an array in one serialisable record.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Tests;

/// <summary>The shapes that a record may have beyond those of the managers' records.</summary>
[Serializable]
public sealed class Oddities
{
    /// <summary>
    /// The declared type is abstract, so the saved data must tell a Cat from a Dog.
    /// </summary>
    public Dictionary<ResourceType, Pet> Pets = [];
    public Dictionary<long, List<int>> Scores = [];
    public Dictionary<ResourceType, DateTime> Dates = [];
    public List<Spot> Spots = [];
    public double[] Weights = [];
    public Pet? Favourite;

    [Serializable]
    public record struct Spot(float X, ResourceType Kind);

    [Serializable]
    public abstract class Pet
    {
        /// <summary>
        /// Reflection on Cat or Dog does not list this private field of their base; it must be
        /// looked up on Pet.
        /// </summary>
        private readonly int _age;

        public int Age => _age;
    }

    [Serializable]
    public sealed class Cat : Pet
    {
        public string? Name;
    }

    [Serializable]
    public sealed class Dog : Pet;
}
