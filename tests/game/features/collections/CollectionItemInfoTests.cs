/*
 * Checks what the info button of an item cell in the collection popup leads to. Each test opens
 * the popup, taps the button, takes the message box from the top of the message stack and taps its
 * find button. An open location leads into its level with both stacks emptied, while a locked one
 * gives a toast and leaves the box up.
 */
using Quillmar.Testing;
using Vesk.Tests.Rewards;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.CollectionViews;

public sealed class CollectionItemInfoTests
{
    [Fact]
    public void The_box_names_the_location_and_goes_to_its_next_level() => Headless.Run(game =>
    {
        game.StartHomeWithCollections();
        var opened = Home.CatchLevels();
        var popup = game.OpenPopup();
        game.Tap(popup, "Frame/Items/4/Frame/Info");
        var box = game.Shown<CollectionItemInfoMessageBox>(MessageManager.TopContext!);

        Assert.Equal("The items of this collection are hidden in Sunny Beach.", box.TextAt("Frame/Text"));
        Assert.Equal("Sunny Beach", box.TextAt("Frame/Picture/Name/Label"));
        game.Tap(box, "Frame/Find");
        game.StepSeconds(2);

        Assert.Equal(["B1"], opened);
        Assert.True(PopupManager.IsStackEmpty && MessageManager.IsStackEmpty);
    });

    [Fact]
    public void A_locked_location_only_says_how_to_unlock_it() => Headless.Run(game =>
    {
        CollectionsSubPageTests.UseTwoCollections();
        game.StartHomeWithCollections();
        var opened = Home.CatchLevels();
        // Opened by hand, since the OpenPopup helper has the beach's ID built in.
        var popup = game.Shown<CollectionPopup>(
            PopupManager.Open<CollectionPopup, CollectionPopup.Data>(new() { CollectionID = "Market" }));
        game.Tap(popup, "Frame/Items/1/Frame/Info");
        var box = game.Shown<CollectionItemInfoMessageBox>(MessageManager.TopContext!);

        game.Tap(box, "Frame/Find");
        game.StepSeconds(1);

        // The expected text comes from the game data's own lookup, so this checks which location
        // is asked about, not the wording.
        Assert.Equal([Service.Data.Locations.GetUnlockText("Market")], BoxStageToasts());
        Assert.Empty(opened);
        Assert.True(MessageManager.IsTop<CollectionItemInfoMessageBox>());

        game.Tap(box, "Frame/Close");
        game.StepSeconds(1);
        Assert.True(MessageManager.IsStackEmpty);
        Assert.True(PopupManager.IsTop<CollectionPopup>());
    });

    private static string[] BoxStageToasts() => StoreViews.BoxStage.Toasts;
}
