using System;
using System.Threading;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;

namespace Vesk.UI;

/// <summary>A notice over all else. An override of a show or hide step must call this one, for its event.</summary>
public class Message : BaseMessageBox
{
    [Authored] private readonly StateHandler? _openedState;
    [Authored] private readonly StateHandler? _closedState;

    /// <summary>Pops in and out where no state is given.</summary>
    [Authored] private readonly Transform _container = null!;

    /// <summary>At each show, also that of an uncovered one.</summary>
    public static event Action<Message>? OpenStarted;

    public static event Action<Message>? OpenCompleted;

    /// <summary>At each hide, also that of one being covered.</summary>
    public static event Action<Message>? CloseStarted;

    public static event Action<Message>? CloseCompleted;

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
        CameraManager.AddCameraRequest(this);
        OpenStarted?.Invoke(this);
        return GameTask.Completed;
    }

    protected override GameTask PlayOpenAnimation() => DialogAnimation.Open(_openedState, _closedState, _container);

    protected override GameTask OnShowComplete()
    {
        OpenCompleted?.Invoke(this);
        return GameTask.Completed;
    }

    protected override GameTask OnHideStart()
    {
        CloseStarted?.Invoke(this);
        return GameTask.Completed;
    }

    protected override GameTask PlayCloseAnimation() => DialogAnimation.Close(_closedState, _container);

    protected override GameTask OnHideComplete()
    {
        CloseCompleted?.Invoke(this);
        CameraManager.RemoveCameraRequest(this);
        return GameTask.Completed;
    }
}
