/*
 * Stands in for a real window manager and its windows, so that tests can read the order of calls
 * as text. The overrides write steps in the Journal, and those that return its task let a test
 * hold or fail the step. A new window sits on a scene object named after its class, and that name
 * starts the steps of the window's own stages. A, B and C differ in class alone, while Q also
 * takes data and gives a result.
 */
using Quillmar.Engine;

namespace Quillmar.UI.Flow.Tests;

/// <summary>A manager that does nothing but make bare windows and write in the <see cref="Journal"/>.</summary>
internal sealed class NotingManager(BaseStrategy strategy, bool notesLock = false) : Manager(strategy)
{
    /// <summary>
    /// The task is dropped here, as in the other void overrides, so holding this step does not make
    /// the manager wait.
    /// </summary>
    public override void Activate() => Journal.Note("activate");

    public override void Deactivate() => Journal.Note("deactivate");

    /// <summary>Handed out, once, in the place of a new window of its class.</summary>
    public View? Ready { get; set; }

    protected internal override async GameTask<TView> GetView<TView>()
    {
        // Awaited before a window is made or handed out, so a failure here leaves none to release.
        await Journal.Note($"get({typeof(TView).Name})");
        // A window of another class stays in Ready for a later call.
        if (Ready is TView ready)
        {
            Ready = null;
            return ready;
        }

        return (TView)new SceneObject(typeof(TView).Name).AddComponent(typeof(TView));
    }

    protected internal override void ReleaseView(View view) => Journal.Note($"release({view.Name})");

    protected internal override void OnShow(View view) => Journal.Note($"onShow({view.Name})");

    protected internal override void OnHide(View view) => Journal.Note($"onHide({view.Name})");

    protected override GameTask OnTransitionInitiated() => NoteLock("ask");

    protected override GameTask OnTransitionStarted() => NoteLock("lock");

    protected override GameTask OnTransitionCompleted() => NoteLock("unlock");

    /// <summary>
    /// Without notesLock these steps stay out of the journal, and an outcome set for one of them is
    /// not used up.
    /// </summary>
    private GameTask NoteLock(string step) => notesLock ? Journal.Note(step) : GameTask.Completed;
}

/// <summary>Notes one step of each stage.</summary>
internal abstract class NotingView : View
{
    public override GameTask Preload() => Note("preload");

    protected override GameTask OnOpenStart() => Note("open");

    protected override GameTask PlayOpenAnimation() => Note("show");

    protected override GameTask PlayCloseAnimation() => Note("hide");

    protected override GameTask OnCloseComplete() => Note("close");

    protected GameTask Note(string step) => Journal.Note($"{Name}.{step}");
}

internal sealed class A : NotingView;

internal sealed class B : NotingView;

internal sealed class C : NotingView;

/// <summary>Notes every step, and answers with twice its data.</summary>
internal sealed class Q : NotingView, IDataReceiver<int>, IDataSender<int>
{
    public int Result { get; private set; }

    public bool MayClose { get; set; } = true;

    public void SetData(int data)
    {
        Note($"data={data}");
        Result = 2 * data;
    }

    protected override GameTask OnShowStart() => Note("showStart");

    protected override GameTask OnShowComplete() => Note("showComplete");

    /// <summary>
    /// Writes no step, so a refusal shows only in the window staying on top.
    /// </summary>
    protected override GameTask<bool> OnCloseRequested() => GameTask.FromResult(MayClose);

    protected override GameTask OnHideStart() => Note("hideStart");

    protected override GameTask OnHideComplete() => Note("hideComplete");
}
