/*
 * Drives the sample windows with real pointer and key input and checks the events they raise, then
 * captures pages and overlays in windows of several shapes and judges them by their corner pixels.
 * Both tests run inside Play, which registers the windows before opening the page and hands over
 * once Settle finds nothing moving. Each check starts from whatever the steps before it left open,
 * so their order matters.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.UI;
using Xunit;
using Page = Vesk.UI.Page;
using Popup = Vesk.UI.Popup;
using Toggle = Vesk.UI.Toggle;

namespace Vesk.Tests.Kit;

/// <summary>Windows made from the kit, in the real window. Pictures are left in screenshots/ beside the tests.</summary>
[Collection(nameof(SDL))]
public sealed class KitTests
{
    /// <summary>
    /// The second test sets Time.Scale to this and Pass divides by it, so its durations read as
    /// animation time: Pass(1.1f) steps 0.22 seconds, which play 1.1 at five times the speed.
    /// </summary>
    private const float Haste = 5;

    [Fact]
    public void A_page_a_popup_and_a_message_stack_and_close_by_pointer_and_escape() => Play(540, 960, player =>
    {
        var events = new List<string>();
        Page.CloseStarted += _ => events.Add("page closing");
        Popup.OpenStarted += _ => events.Add("popup opening");
        Popup.OpenCompleted += _ => events.Add("popup open");
        Popup.CloseStarted += _ => events.Add("popup closing");
        Popup.CloseCompleted += _ => events.Add("popup closed");
        Message.OpenCompleted += _ => events.Add("message open");
        Message.CloseCompleted += _ => events.Add("message closed");

        Click<SamplePage>("Content/Play", "popup opening", "popup open");
        // The popup is now above the page, so the same click must raise nothing.
        Click<SamplePage>("Content/Play");

        // A click that counted twice would switch it back.
        Click<SamplePopup>("Frame/Toggle");
        Assert.True(Part<SamplePopup>("Frame/Toggle").RequireComponent<Toggle>().Value);
        Click<SamplePopup>("Frame/Buy", "message open");
        // With the message on top, the popup's own close button must not respond, and the Escape
        // that follows takes the message alone.
        Click<SamplePopup>("Frame/Close");
        Escape("message closed");
        Click<SamplePopup>("Frame/Buy", "message open");
        Click<SampleMessage>("Frame/Close", "message closed");
        Escape("popup closing", "popup closed");
        Click<SamplePage>("Content/Play", "popup opening", "popup open");
        Click<SamplePopup>("Frame/Close", "popup closing", "popup closed");
        Escape();

        void Click<T>(string path, params string[] expected)
            where T : View
        {
            // Screen points count Y from the bottom and the mouse command from the top, hence the
            // flip: in the window 960 high, a point at 200 is clicked at 760.
            var point = CameraManager.GetCamera(LayerManager.Page)!.WorldToScreenPoint(Part<T>(path).Position);
            player.Do($"mousemove --window %w {(int)point.X} {(int)(Screen.Height - point.Y)} click 1");
            // Settling before the game has seen the release could find nothing moving and compare
            // the events too early.
            player.Until(() => Input.MouseReleased);
            Expect(expected);
        }

        void Escape(params string[] expected)
        {
            player.Do("key Escape");
            player.Until(() => Input.WasReleased(Key.Escape));
            Expect(expected);
        }

        void Expect(string[] expected)
        {
            Settle(player);
            Assert.Equal(expected, events);
            events.Clear();
        }
    });

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    [InlineData(405, 945)]
    [InlineData(1680, 720)]
    public void Pages_and_overlays_reach_the_corners_of_any_window(int width, int height) => Play(width, height, player =>
    {
        // Every frame is really drawn, so the animations are hurried.
        Time.Scale = Haste;
        // A page that stops short of a corner would let this black through, which the check on the
        // first capture refuses.
        CameraManager.GetCamera(7)!.Background = Color.Black;
        var sheet = ContentLibrary.Load<Template>("samples/Sheet").Instantiate().Transform;
        sheet.Find("Inactive")!.RequireComponent<Button>().SetState(Button.State.Inactive);
        sheet.Find("Locked")!.RequireComponent<Button>().SetState(Button.State.Locked);
        sheet.Find("Toggle")!.RequireComponent<Toggle>().Value = true;
        var page = Corners("page");
        Assert.DoesNotContain(new Color32(0, 0, 0), page);
        sheet.SceneObject.Destroy();

        SimpleMaskView.Show(new SimpleMaskView.SelectAreaParams(new Vector3(0, -11.8f, 0), 3), 10).Forget();
        LocationIntroduction.Show(() => "Sunny Beach").Forget();
        Pass(1.1f);
        AssertDarker(Corners("spotlight"));
        SimpleMaskView.Hide();
        Pass(3);

        player.Game.Await(Fade.Show(10, duration: 0.1f));
        AssertDarker(Corners("veil"));
        player.Game.Await(Fade.Hide(0.1f));

        var icon = ContentLibrary.Load<Sprite>("art/ui/resources/WheelOfFortuneCoin");
        var unlock = Recycler.Get<FeatureUnlockView>()!.PlayUnlockAnimation(icon, () => new Vector3(5.4f, -16, 0));
        Pass(0.5f);
        // Unlike the veils, this animation must leave the corners exactly as they were. It is
        // caught half a second in, then awaited so that it does not run on under the popup.
        Assert.Equal(page, Corners("unlock"));
        player.Game.Await(unlock);

        PopupManager.Open<SamplePopup>();
        MessageManager.Open<SampleMessage>();
        Settle(player);
        FloatingMessage.Show("Complete three more levels to unlock the wheel of fortune!", 10);
        Pass(0.3f);
        TapCircleView.Show(Part<SampleMessage>("Frame"), new Vector2(0, -11), 10);
        Pass(0.15f);
        AssertDarker(Corners("stack"));

        using var loading = LoadingTransition.Show(10);
        loading.Transition!.Report(0.6f);
        Pass(3);
        Assert.All(Corners("loading"), color => Assert.True(color.B > 200));

        void Pass(float seconds) => player.Game.StepSeconds(seconds / Haste);

        // Wants strictly less green than the page has in the same corner: 40 against 120 passes,
        // an equal value fails, and a page corner without green could never pass.
        void AssertDarker(Color32[] corners) =>
            Assert.All(corners.Zip(page), pair => Assert.True(pair.First.G < pair.Second.G));

        // Steps a frame first so that the picture shows the latest state. The corners keep a fixed
        // order because AssertDarker pairs them by position.
        Color32[] Corners(string name)
        {
            player.Game.Step();
            var picture = Application.GetFacility<GlGraphics>().Capture();
            picture.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", $"kit-{name}-{width}x{height}.png"));
            return [picture[0, 0], picture[width - 1, 0], picture[0, height - 1], picture[width - 1, height - 1]];
        }
    });

    private static void Play(int width, int height, Action<Player> test) =>
        Player.Play(new GameOptions { ScreenWidth = width, ScreenHeight = height }, player =>
        {
            ContentLibrary.Mount(new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "kit")));
            Scenes.Load("Main");
            PageManager.RegisterWindow(new WindowAssetReference("samples/SamplePage"));
            PopupManager.RegisterWindow(new WindowAssetReference("samples/SamplePopup"));
            MessageManager.RegisterWindow(new WindowAssetReference("samples/SampleMessage"));
            PageManager.Open<SamplePage>();
            Settle(player);
            test(player);
        });

    private static void Settle(Player player)
    {
        // What was just clicked or opened may start its transition only in this frame; without the
        // step the condition below could hold at once.
        player.Game.Step();
        player.Game.StepUntil(
            () => !PageManager.IsInTransition && !PopupManager.IsInTransition && !MessageManager.IsInTransition);
    }

    /// <summary>
    /// Fails unless exactly one T is found. A path that leads nowhere is not caught here but at the
    /// caller's first use of the result.
    /// </summary>
    private static Transform Part<T>(string path)
        where T : View => Assert.Single(Scenes.FindComponents<T>()).Transform.Find(path)!;
}
