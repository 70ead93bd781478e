/*
 * Gives the kit tests a page that opens a popup, a popup that opens a message, and close buttons
 * on the latter two, all wired in OnCreate.
 */
using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Tests.Kit;

internal sealed class SamplePage : Page, IMainPage
{
    [Authored] private readonly Button _next = null!;
    [Authored] private readonly TabButton[] _tabs = [];

    public override GameTask OnCreate()
    {
        _next.Click += () => PopupManager.Open<SamplePopup>();
        // The remainder deals out states 0, 1, 2, 0 and so on, so three or more tabs show each of
        // these.
        for (var i = 0; i < _tabs.Length; i++)
            _tabs[i].SetState((TabButton.State)(i % 3));
        return base.OnCreate();
    }
}

internal sealed class SamplePopup : Popup
{
    [Authored] private readonly Button _close = null!;
    [Authored] private readonly Button _next = null!;

    public override GameTask OnCreate()
    {
        _close.Click += Close;
        _next.Click += () => MessageManager.Open<SampleMessage>();
        return base.OnCreate();
    }
}

internal sealed class SampleMessage : Message
{
    [Authored] private readonly Button _close = null!;

    public override GameTask OnCreate()
    {
        _close.Click += Close;
        return base.OnCreate();
    }
}
