/*
 * Opens the game's real message boxes and checks their buttons, their layout and how they treat a
 * shared picture. The dialog tests start the whole game and go through Open, which returns the box
 * once its opening has had a second to run. The feature test replaces two configs instead, starts
 * the services itself and follows one picture from preload to unload.
 */
using System.Collections.Generic;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests;

public sealed class MessageBoxTests
{
    [Theory]
    [InlineData(true, "Cancel Confirm", "Confirm")]
    [InlineData(true, "Cancel Confirm", "Cancel")]
    [InlineData(true, "Cancel Confirm", null)]
    [InlineData(false, "Ok", "Ok")]
    public void A_dialog_answers_for_a_button_and_not_for_Escape(bool isDialog, string offered, string? pressed) =>
        Headless.Run(game =>
        {
            game.StartGame();
            var answers = new List<string>();
            var box = Open(game, new()
            {
                IsDialog = isDialog,
                OnOkClicked = () => answers.Add("Ok"),
                OnCancelClicked = () => answers.Add("Cancel"),
                OnConfirmClicked = () => answers.Add("Confirm"),
            });
            // Compares names in hierarchy order, so Cancel has to come before Confirm.
            Assert.Equal(offered.Split(' '), box.GetComponentsInChildren<Button>().Select(button => button.Name));

            // A null stands for Escape, which closes the box without running a callback.
            if (pressed is null)
                game.Press(Key.Escape);
            else
                game.Tap(box.Part<Button>(pressed));
            game.StepSeconds(1);

            // SingleOrDefault gives null for an empty list, which matches the Escape case, and
            // throws if two callbacks ran.
            Assert.Equal(pressed, answers.SingleOrDefault());
            Assert.True(MessageManager.IsStackEmpty);
        });

    [Fact]
    public void The_bubble_grows_upwards_only() => Headless.Run(game =>
    {
        game.StartGame();

        // The first box stays open; GetMessage returns the newer one for the second measurement.
        var low = Open(game, new() { Message = "Hello" }).Part<Image>("Bubble").Size;
        var tall = Open(game, new() { Message = "One\ntwo\nthree" }).Part<Image>("Bubble").Size;

        Assert.Equal(low.X, tall.X);
        Assert.True(tall.Y > low.Y + 2);
    });

    [Fact]
    public void A_collected_feature_shows_its_item_without_taking_the_picture_from_the_level() => Headless.Run(game =>
    {
        const string Picture = "art/ui/ads/cone";
        // Both configs are replaced before the services start. WheelOfFortune leads to the item
        // FeatureWheel and so to the picture, while Tasks leads to FeatureChecklist, which has no
        // entry here.
        Boot.Replace<ItemsConfig>($$"""
            itemViewConfigs:
              FeatureWheel: {displayName: Messages/Ok, highResSpriteReference: {{Picture}} }
            """);
        Boot.Replace<FeatureUnlockConfig>("""
            unlockViewConfigs: {WheelOfFortune: {title: FeatureUnlock/WheelOfFortune/Title, description: Messages/Ok}}
            featureUnlockItemConfigsMap:
              WheelOfFortuneItem: {featureType: WheelOfFortune, itemId: FeatureWheel}
              TasksItem: {featureType: Tasks, itemId: FeatureChecklist}
            """);
        Scenes.Load("Main");
        game.StartServices();
        var reference = new AssetReference(Picture);
        // Stands for the level's own hold on the picture, taken before the box asks for the same
        // one.
        game.Await(Service.Load.Preload(reference));
        var view = Service.Configs.Require<FeatureUnlockConfig>().GetUnlockViewConfig(FeatureType.WheelOfFortune)!;

        MessageManager.Open<FeatureCollectedMessageBox, FeatureCollectedMessageBox.Data>(
            new(FeatureType.WheelOfFortune, view));
        game.StepSeconds(1);
        var box = MessageManager.GetMessage<FeatureCollectedMessageBox>()!;
        Assert.Equal(view.Title, box.Part<SdfText>("Name").Text);
        Assert.Same(Service.Load.Get(reference), box.Part<Image>("Icon").Sprite);
        game.Tap(box.Part<Button>("Ok"));
        game.StepSeconds(1);

        // Closing the box must leave the level's picture loaded. One Unload then has to free it,
        // which shows that the box kept no hold of its own.
        Assert.NotNull(Service.Load.Get(reference));
        Service.Load.Unload(reference);
        Assert.Null(Service.Load.Get(reference));

        // The item behind Tasks has no view config, so the box still opens but logs the one error
        // expected below.
        MessageManager.Open<FeatureCollectedMessageBox, FeatureCollectedMessageBox.Data>(new(FeatureType.Tasks, view));
        game.StepSeconds(1);
        Assert.Equal(["Could not load high res sprite reference FeatureChecklist"], game.TakeErrors());
    });

    private static DialogMessageBox Open(HeadlessGame game, DialogMessageBox.Data data)
    {
        MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(data);
        game.StepSeconds(1);
        return MessageManager.GetMessage<DialogMessageBox>()!;
    }
}
