using System;

namespace PellowSdk.Analytics;

/// <summary>Finds out which campaign brought the player. It knows events only by their tokens.</summary>
public interface IAttributionService
{
    void Start(AttributionConfig config, Action<Attribution> onAttributionChanged);

    void TrackEvent(string token);

    void OnPause();

    void OnResume();
}

public sealed record Attribution(string Network, string Campaign, string Creative);
