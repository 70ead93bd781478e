/*
 * The kinds of advertisement offer; AdsOffer sends the member's name as text, so renaming one
 * changes the reports.
 */
namespace PellowSdk.Analytics;

public enum PellowAdsOfferTypes
{
    Button,
    Popup,
}
