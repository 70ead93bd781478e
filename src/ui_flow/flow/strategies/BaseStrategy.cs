using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>Holds a manager's open windows, and orders the stages of a transition under its lock.</summary>
public abstract class BaseStrategy
{
    internal Manager Manager { get; set; } = null!;

    public Stack<Context> Stack { get; } = new();

    internal Context? TopView => Stack.TryPeek(out var top) ? top : null;

    /// <summary>Forgets the topmost window of exactly that class, without hiding, closing or releasing it.</summary>
    public bool RemoveView(Type type) => RemoveFirst(context => context.View.IsAlive() && context.ViewType == type);

    /// <inheritdoc cref="RemoveView(Type)"/>
    public bool RemoveView<T>()
        where T : View => RemoveFirst(context => context.ViewType == typeof(T));

    /// <summary>Logs an error if it is not in the stack.</summary>
    internal bool RemoveView(Context ctx)
    {
        if (Stack.Remove(ctx) is not null)
            return true;

        Log.Error($"Close process view {ctx} out of context");
        return false;
    }

    /// <summary>Forgets the topmost window that matches, without hiding, closing or releasing it.</summary>
    public bool RemoveFirst(Func<Context, bool> match) => Stack.FirstOrDefault(match) is { } found && RemoveView(found);

    internal abstract GameTask Open(Context ctx);

    internal abstract GameTask CloseAllViews();

    internal abstract GameTask CloseView(Context ctx);

    private protected async GameTask Prepare(Context ctx)
    {
        await ctx.Prepare();
        if (Stack.Count == 0)
            Manager.Activate();
    }

    private protected async GameTask OpenView(Context ctx)
    {
        await ctx.Open();
        await Show(ctx);
    }

    private protected GameTask Show(Context ctx)
    {
        if (ctx.View is { } view)
            Manager.OnShow(view);
        return ctx.Show();
    }

    private protected async GameTask Hide(Context ctx)
    {
        await ctx.Hide();
        if (ctx.View is { } view)
            Manager.OnHide(view);
    }

    private protected async GameTask HideAndClose(Context ctx)
    {
        await Hide(ctx);
        await ctx.Close();
    }

    private protected void DeactivateIfEmpty()
    {
        if (Stack.Count == 0)
            Manager.Deactivate();
    }

    /// <summary>Starts to close every window, from the top down, and ends with an empty stack.</summary>
    private protected async GameTask CloseTogether(Func<Context, GameTask> close)
    {
        Manager.Deactivate();
        await GameTask.WhenAll(Stack.ToArray().Select(async GameTask (context) =>
        {
            await close(context);
            context.Dispose();
        }));
        Stack.Clear();
    }
}
