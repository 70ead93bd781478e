/*
 * Checks which layers get blurred while windows are open, and that overlapping fades on one holder
 * do not undo each other. The tests open windows or play fades, let frames pass and then read the
 * list of active blurs.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Tests.Windows;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Screens;

public sealed class BlurTests
{
    [Fact]
    public void Only_what_lies_beneath_an_open_dialog_is_blurred() => Desk.Run(desk =>
    {
        desk.Game.Step(2);
        Assert.Empty(Drawing.Blurs);

        PopupManager.Open<PlainPopup>();
        MessageManager.Open<PlainMessage>();
        desk.Settle();
        // The later blur also covers layer 9, so the message blurs the popup beneath it too.
        Assert.Equal([LayerMask.Of(7, 8), LayerMask.Of(7, 8, 9)], Drawing.Blurs.Select(blur => blur.TargetLayers));
        Assert.All(Drawing.Blurs, blur => Assert.NotEqual(Vector2.Zero, blur.Amount));

        desk.Escape();
        desk.Escape();
        Assert.Empty(Drawing.Blurs);
    });

    [Fact]
    public void A_slow_fade_out_does_not_clear_the_blur_of_a_newer_window() => Desk.Run(desk =>
    {
        var holder = Desk.Holder(9);
        desk.Game.Await(holder.PlayFadeIn());

        holder.PlayFadeOut(1, Ease.Linear).Forget();
        holder.PlayFadeIn().Forget();
        // The one-second fade-out would have ended by now; its finish must not remove the blur
        // that the later fade-in owns.
        desk.Game.StepSeconds(1.5f);

        Assert.Single(Drawing.Blurs);
    });
}
