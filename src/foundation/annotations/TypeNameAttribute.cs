using System;

namespace Quillmar;

/// <summary>What to call a class in front of an author who has to choose among several.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class TypeNameAttribute(string name) : Attribute
{
    public string Name => name;
}
