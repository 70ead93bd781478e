/*
 * Holds the wallet's saved amounts by resource type, and whether the starting boosters were
 * granted.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Data;

[Serializable]
public sealed class ResourcesData
{
    public Dictionary<ResourceType, ResourceData> Resources = [];
    public bool InitialResourcesAdded;
}

[Serializable]
public sealed class ResourceData
{
    public int Amount;
}
