using System;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;

namespace Vesk.UI;

/// <summary>Closes the frontmost window when Escape is released, but only where a click could have closed it.</summary>
public sealed class BackManager : Component
{
    public static bool ActiveInput { get; set; } = true;

    private static bool IsBusy =>
        InputManager.HasFilter
        || LoadingTransition.Scope.HasCurrentTransition
        || PageManager.IsInTransition
        || PopupManager.IsInTransition
        || MessageManager.IsInTransition;

    // The first level opens with no main page beneath it, and closing it would run start-up again.
    private static bool WouldUncoverLoadingPage =>
        PageManager.IsInStack<LoadingPage>() && !PageManager.IsInStack<MainPage>();

    protected override void OnUpdate()
    {
        if (!ActiveInput || !Input.WasReleased(Key.Escape) || IsBusy)
            return;

        if (MessageManager.TopContext is { } message)
            CloseUnlessBlocked(message, MessageManager.CloseLast);
        else if (PopupManager.TopContext is { } popup)
            CloseUnlessBlocked(popup, PopupManager.CloseLast);
        else if (PageManager.TopContext is { } page && !WouldUncoverLoadingPage)
            CloseUnlessBlocked(page, PageManager.CloseLast);
    }

    private static void CloseUnlessBlocked(IContext window, Action close)
    {
        var ignoresKey = window.ViewType.IsAssignableTo(typeof(IIgnoresBackKey));
        if (!ignoresKey && !Blocker.IsBlocking(LayerManager.GetLayer(window.ViewType)))
            close();
    }
}
