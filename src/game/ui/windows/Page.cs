using System;
using System.Threading;
using Quillmar.Engine;
using Quillmar.UI.Flow;

namespace Vesk.UI;

/// <summary>A full screen. An override of a show or hide step must call this one, for its event.</summary>
public class Page : BasePage
{
    /// <summary>At each show, also that of an uncovered one.</summary>
    public static event Action<Page>? OpenStarted;

    public static event Action<Page>? OpenCompleted;

    /// <summary>At each hide, also that of one being covered.</summary>
    public static event Action<Page>? CloseStarted;

    public static event Action<Page>? CloseCompleted;

    /// <summary>From the first show on, true only between a completed show and the next hide.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Made anew when a show starts, and cancelled when the hide starts.</summary>
    protected CancellationTokenSource? ShowCancellationTokenSource { get; private set; }

    /// <summary>Drops the handlers of all four events.</summary>
    public static void Clear() => OpenStarted = OpenCompleted = CloseStarted = CloseCompleted = null;

    protected sealed override GameTask ShowStart()
    {
        ShowCancellationTokenSource = new CancellationTokenSource();
        return base.ShowStart();
    }

    protected sealed override GameTask HideStart()
    {
        ShowCancellationTokenSource?.Cancel();
        return base.HideStart();
    }

    protected override GameTask OnShowStart()
    {
        IsInteractable = false;
        OpenStarted?.Invoke(this);
        return GameTask.Completed;
    }

    protected override GameTask OnShowComplete()
    {
        IsInteractable = true;
        OpenCompleted?.Invoke(this);
        return GameTask.Completed;
    }

    protected override GameTask OnHideStart()
    {
        IsInteractable = false;
        CloseStarted?.Invoke(this);
        return GameTask.Completed;
    }

    protected override GameTask OnHideComplete()
    {
        CloseCompleted?.Invoke(this);
        return GameTask.Completed;
    }
}
