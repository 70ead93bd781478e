namespace PellowSdk.Analytics;

public enum PellowOfferStates
{
    Shown,
    Accepted,

    /// <summary>The video has ended, with or without a reward.</summary>
    Completed,
    Declined,
}
