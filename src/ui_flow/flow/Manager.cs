using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>
/// Opens windows by their class and stacks them, one transition at a time. Code inside a transition may start another
/// of the same manager, but must not await it: that one waits for the lock which the first holds.
/// </summary>
public abstract class Manager
{
    private static readonly List<Manager> All = [];

    protected Manager(BaseStrategy strategy)
    {
        Transition = new TransitionProcess(OnTransitionInitiated, OnTransitionStarted, OnTransitionCompleted, 1);
        Strategy = strategy;
        strategy.Manager = this;
        All.Add(this);
    }

    /// <summary>In the order of their creation.</summary>
    public static IReadOnlyList<Manager> Managers => All;

    public TransitionProcess Transition { get; }

    public IContext? Top => TopView as IContext;

    internal Context? TopView => Strategy.TopView;

    protected BaseStrategy Strategy { get; }

    /// <summary>Returns at once. A failure is logged, and cancels the context's waits.</summary>
    public IContext OpenView<TView>(bool isDestroyable = true, OpenType openType = OpenType.None)
        where TView : View =>
        RunOpenProcess(new Context<TView>(isDestroyable, openType, this));

    /// <inheritdoc cref="OpenView{TView}"/>
    public IContext OpenView<TView, TData>(TData data, bool isDestroyable = true, OpenType openType = OpenType.None)
        where TView : View, IDataReceiver<TData> =>
        RunOpenProcess(new Context<TView, TData>(isDestroyable, openType, data, this));

    /// <inheritdoc cref="OpenView{TView}"/>
    public IContext<TResult> OpenViewWithResult<TView, TResult>(
        bool isDestroyable = true, OpenType openType = OpenType.None)
        where TView : View, IDataSender<TResult> =>
        RunOpenProcess(new ContextWithResult<TView, TResult>(isDestroyable, openType, this));

    /// <inheritdoc cref="OpenView{TView}"/>
    public IContext<TResult> OpenViewWithResult<TView, TData, TResult>(
        TData data, bool isDestroyable = true, OpenType openType = OpenType.None)
        where TView : View, IDataReceiver<TData>, IDataSender<TResult> =>
        RunOpenProcess(new ContextWithResult<TView, TData, TResult>(isDestroyable, openType, data, this));

    /// <summary>Starts to close the top window, without asking it, and returns it.</summary>
    public IContext? CloseLast()
    {
        var top = Top;
        CloseLastAsync().Forget();
        return top;
    }

    public GameTask CloseLastAsync() => TopView is { } top ? Close(top) : GameTask.Completed;

    public async GameTask CloseAll()
    {
        using (await Transition.WaitForFree())
            await Strategy.CloseAllViews();
    }

    public async GameTask Clear()
    {
        await CloseAll();
        ReleaseViews();
        ClearStack();
    }

    /// <summary>Gives back the views of the open windows, which stay in the stack.</summary>
    public void ReleaseViews(params Type[] exclude)
    {
        // A window that is not prepared yet, or no longer, has no view to give back.
        foreach (var context in Strategy.Stack.Where(context => !exclude.Contains(context.ViewType)).ToArray())
        {
            if (context.View is { } view)
                ReleaseView(view);
        }
    }

    /// <summary>Forgets the open windows without closing them.</summary>
    public void ClearStack() => Strategy.Stack.Clear();

    /// <inheritdoc cref="BaseStrategy.RemoveView(Type)"/>
    public bool RemoveView(Type type) => Strategy.RemoveView(type);

    /// <inheritdoc cref="BaseStrategy.RemoveView(Type)"/>
    public bool RemoveView<T>()
        where T : View => Strategy.RemoveView<T>();

    public bool IsTop<TView>()
        where TView : View => TopView?.ViewType == typeof(TView);

    /// <summary>A window is about to open on an empty stack.</summary>
    public abstract void Activate();

    /// <summary>The last window is about to close, or all are.</summary>
    public abstract void Deactivate();

    internal GameTask Close(Context ctx) => RunTransition(ctx, Strategy.CloseView, ctx.CancelWaits);

    internal GameTask OpenProcess(Context ctx) => RunTransition(ctx, Strategy.Open, () =>
    {
        // One that got as far as the stack stays there, so that it can still be closed.
        if (Strategy.Stack.Contains(ctx))
            ctx.CancelWaits();
        else
            ctx.Dispose();
    });

    /// <summary>An instance that no other context uses.</summary>
    protected internal abstract GameTask<TView> GetView<TView>()
        where TView : View;

    protected internal abstract void ReleaseView(View view);

    /// <summary>Just before the window's show stage.</summary>
    protected internal abstract void OnShow(View view);

    /// <summary>Just after the window's hide stage.</summary>
    protected internal abstract void OnHide(View view);

    /// <summary>Before a transition waits for the lock.</summary>
    protected virtual GameTask OnTransitionInitiated() => GameTask.Completed;

    /// <summary>Once it has the lock.</summary>
    protected virtual GameTask OnTransitionStarted() => GameTask.Completed;

    /// <summary>Once it has given the lock back, however it ended.</summary>
    protected virtual GameTask OnTransitionCompleted() => GameTask.Completed;

    private TCtx RunOpenProcess<TCtx>(TCtx ctx)
        where TCtx : Context
    {
        OpenProcess(ctx).Forget();
        return ctx;
    }

    private async GameTask RunTransition(Context ctx, Func<Context, GameTask> transition, Action onFailure)
    {
        try
        {
            using (await Transition.WaitForFree())
                await transition(ctx);
        }
        catch
        {
            onFailure();
            throw;
        }

        // A press that began earlier must not end as a click on what is shown now.
        InputManager.CancelInputPointHandler();
    }
}
