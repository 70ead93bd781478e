/*
 * Turns a change of one wallet amount into an event, with the direction and size worked out from
 * the totals before and after.
 */
using System;
using System.Collections.Generic;
using static PellowSdk.Analytics.PellowAnalytics;

namespace Vesk.Analytics;

public sealed partial class Resources : BaseAnalyticsEventsProvider
{
    /// <summary>
    /// From 50 to 30 it reports Outcome, 20 and a total of 30; equal totals give an Outcome of 0.
    /// The subtraction is done in long, so it cannot overflow.
    /// </summary>
    public void ResourceChanged(ResourceType resourceType, int before, int after, Source source) =>
        Events.ResourceMovement(
            (Service.Configs.Require<ResourcesConfig>().GetResourceConfig(resourceType)
                ?? throw new KeyNotFoundException($"There is no config of the resource {resourceType}.")).Category.ToString(),
            resourceType.ToString(),
            before >= after ? ResourceDirection.Outcome : ResourceDirection.Income,
            source.ToString(),
            amount: Math.Abs((long)before - after),
            amountTotal: after,
            SmallContext);
}
