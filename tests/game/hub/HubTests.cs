/*
 * Checks the hub's list of level cards: which level each episode offers, where the list stands,
 * how it scrolls and how a redirect picks a level. Each test starts the small world of StartHome
 * and changes progress behind a covering page, so that the hub refreshes on the way back.
 * CatchLevels then records the level asked for and holds the level page back.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tests.Windows;
using Vesk.UI;
using Vesk.Utility;
using Xunit;
using static Vesk.Tests.Screens.Home;

namespace Vesk.Tests.Screens;

public sealed class HubTests
{
    [Fact]
    public void Each_return_offers_the_next_level_of_every_free_episode_that_has_one() => Headless.Run(game =>
    {
        game.StartHome();
        // Market has a card although it is still locked. Unbuilt has none, since its level is
        // missing from LevelsConfig, and Winter waits for the premium button.
        Assert.Equal(["Beach B1", "Market M1"], Cards.Select(card => $"{card.EpisodeID} {card.LevelId}"));
        Hub.OnPremiumButtonClicked();
        Assert.Equal("Winter", Assert.Single(Cards).EpisodeID);

        game.LeaveAndReturn(() =>
        {
            Assert.Null(Service.Load.Get(new AssetReference("ui/hub/LevelPreview")));
            Fixture.CompleteLevel("Beach", "B1");
        });
        Assert.Contains("Level 2", TextsOn(Cards[0]));

        var opened = CatchLevels();
        game.ClickOn(Cards[0]);
        // The first opening is still held up by CatchLevels, so a single B2 in the list proves
        // that a second click asks for nothing.
        game.ClickOn(Cards[0]);
        Assert.Equal(["B2"], opened);
    });

    [Theory]
    [InlineData(2520, 1080)]
    [InlineData(540, 1260)]
    public void Dragging_a_card_scrolls_the_list_from_the_sign_to_the_edge_of_any_window(int width, int height) =>
        Headless.Run(game =>
        {
            game.StartHome();
            var opened = CatchLevels();
            game.Resize(width, height);
            game.StepSeconds(0.5f);
            var view = CameraManager.GetSceneCamera(Hub.SceneObject)!.Rect;
            var (first, last) = (Cards[0], Cards[^1]);
            // Position is the card's centre, so half the height is added to reach its top edge,
            // which rests 14 units below the top of the view.
            Assert.Equal(view.Max.Y - 14, first.Position.Y + first.Height / 2, 0.1);

            game.Drag(Desk.ToScreen(first.Position2D), Desk.ToScreen(first.Position2D + new Vector2(0, 20)));
            game.StepSeconds(2);

            Assert.Equal(view.Min.Y + 6, last.Position.Y - last.Height / 2, 0.1);
            Assert.Empty(opened);
        });

    [Fact]
    public void The_list_opens_on_the_last_location_reached_not_on_the_first() => Headless.Run(game =>
    {
        game.StartHome();
        game.Resize(2520, 1080);
        game.StepSeconds(0.5f);
        var view = CameraManager.GetSceneCamera(Hub.SceneObject)!.Rect;

        game.LeaveAndReturn(() =>
        {
            Fixture.CompleteLevel("Beach", "B1");
            Fixture.CompleteLevel("Beach", "B2");
            // Two finished Beach levels meet Market's condition, and its unlock animation is
            // marked as seen here because the test plays none.
            Service.Data.Locations.OnUnlockAnimationSeen("Market");
        });
        game.StepSeconds(0.5f);
        Assert.Equal("Market", Cards[1].LocationID);
        Assert.Equal(view.Max.Y - 14, Cards[1].Position.Y + Cards[1].Height / 2, 0.1);
    });

    /// <summary>
    /// One Beach win leads to B2, while two open Market and Classic moves on to M1. Naming Beach
    /// after the same two wins stays there and gives B3.
    /// </summary>
    [Theory]
    [InlineData(RedirectType.Classic, "", 1, "B2")]
    [InlineData(RedirectType.Classic, "", 2, "M1")]
    [InlineData(RedirectType.Premium, "", 0, "W1")]
    [InlineData(RedirectType.Location, "Beach", 2, "B3")]
    public void A_redirect_closes_popups_and_opens_a_level(RedirectType type, string data, int won, string level) =>
        Headless.Run(game =>
        {
            game.StartHome();
            game.LeaveAndReturn(() =>
            {
                for (var i = 1; i <= won; i++)
                    Fixture.CompleteLevel("Beach", $"B{i}");
            });
            game.Await(PopupManager.Open<PlainPopup>().WaitForShowComplete());
            var opened = CatchLevels();

            // The redirect is not awaited, because CatchLevels keeps the level page from loading.
            // The recorded level is the sign to go on.
            Redirect.To(type, data).Forget();
            game.StepUntil(() => opened.Count > 0);

            Assert.Equal([level], opened);
            Assert.True(PopupManager.IsStackEmpty);
        });
}
