using System;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>A fixed row of counters.</summary>
public sealed class ResourceBar : Element
{
    [Authored] private readonly ResourceIndicatorView[] _resourceIndicators = [];
    [Authored] private readonly ResourceType[] _defaultResourceTypes = [];

    /// <summary>Types beyond the number of counters are not shown.</summary>
    public void SetResources(TopBarContext context, ResourceType[] resourceTypes)
    {
        for (var i = 0; i < _resourceIndicators.Length; i++)
        {
            var isUsed = i < resourceTypes.Length;
            if (isUsed)
                _resourceIndicators[i].SetupAsync(context, resourceTypes[i]).Forget();
            _resourceIndicators[i].Toggle(isUsed);
        }
    }

    public void SetDefaultResources(TopBarContext context) => SetResources(context, _defaultResourceTypes);

    /// <summary>The counter furthest along the row, if any shows.</summary>
    public ResourceIndicatorView? LastShown => Array.FindLast(_resourceIndicators, indicator => indicator.IsActive);

    public ResourceIndicatorView? GetPanel(ResourceType type) =>
        Array.Find(_resourceIndicators, indicator => indicator.IsActive && indicator.Type == type);
}
