using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Data;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    /// <summary>From the hub, whose list of locations it scrolls until the location's card can be clicked.</summary>
    public void OpenLevelInList(string location, int number)
    {
        ClickCardInList(location);
        WaitForLevel(location, number);
    }

    /// <summary>As <see cref="OpenLevelInList"/>, but returns as the card is clicked.</summary>
    public void ClickCardInList(string location)
    {
        ArriveAtMainPage();
        Do(_game, () =>
        {
            for (var drags = 0; drags < MostDrags; drags++)
            {
                Hands.Until(() => Eyes.IsStill, "the hub's list at rest");
                var card = Scenes.FindComponents<LevelPreviewView>().Single(card => card.LocationID == location);
                if (Eyes.FindClickPoint(card) is not null)
                    break;

                // A quarter of the window at a time, towards the card.
                var middle = Screen.Size / 2;
                var towards = Vector2.Normalize(Eyes.ScreenPointOf(card) - middle) * Screen.Size.Y / 4;
                Hands.Drag(middle, middle - towards);
            }
        });
        ClickCard(location);
    }

    /// <summary>
    /// Takes each pickup that the level places, claiming those that ask to be claimed, and gives one that waits for its
    /// trigger up to a minute to come.
    /// </summary>
    public void TakeEachPickup() => Do(_game, () =>
    {
        var (taken, placed, waited) = (0, Eyes.Level.GameController.LoadedLevelConfig.CurrencyObjectConfigs.Count, 0f);
        while (taken < placed && waited < 60)
        {
            if (!Eyes.Pickups.Any())
            {
                Hands.Wait(5);
                waited += 5;
                continue;
            }

            TakeShownPickup();
            Hands.Until(() => Eyes.IsBoardFree, "the board after the pickup");
            taken++;
        }

        Assert.Equal(placed, taken);
    });

    /// <summary>Takes one of the pickups shown, claiming it where it asks to be, and returns as its flight begins.</summary>
    public void TakeAPickup() => Do(_game, TakeShownPickup);

    /// <summary>Takes the news on top, such as that a feature's item was found, if any.</summary>
    public void TakeNews() => Do(_game, () => News.Take());

    private static void TakeShownPickup()
    {
        var pickup = Tap(Eyes.Pickups);
        Hands.Until(
            () => !Eyes.Pickups.Contains(pickup) || Eyes.TopWindow == nameof(CollectCurrencyObjectPopup),
            "the pickup taken");
        if (Eyes.TopWindow == nameof(CollectCurrencyObjectPopup))
            ClickWhenReachable<BoxCollider2D>(area => area.Transform.Path.EndsWith("/Claim", StringComparison.Ordinal), "Claim");
    }

    private static void SaveRecord<T>(T record)
        where T : class => Storage.Save(record, EncryptionUtilities.GetMD5Hash(typeof(T).Name), flushToDisk: true);
}
