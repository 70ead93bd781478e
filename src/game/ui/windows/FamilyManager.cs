using System;
using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.UI.Flow;

namespace Vesk.UI;

/// <summary>What the managers of pages, popups and message boxes share: they keep track of the loaded windows.</summary>
public abstract class FamilyManager<TTarget, TInstance> : BaseManager<SingleStrategy, TTarget, TInstance>
    where TTarget : View
    where TInstance : FamilyManager<TTarget, TInstance>, new()
{
    /// <summary>Oldest first. A class that is open twice has two, so that closing one spares the other.</summary>
    private readonly List<View> _views = [];

    private readonly Dictionary<Type, GameTask> _loads = [];

    public static bool IsStackEmpty => TopContext is null;

    /// <summary>Whether the window is open, on top or covered. While it hides, this tells being covered from closing.</summary>
    public static bool IsInStack(View view) => Instance.IsOpen(view);

    // The static forms hide the instance's own, which are reached through this.
    private static Manager Flow => Instance;

    public static new bool IsTop<T>()
        where T : TTarget => Flow.IsTop<T>();

    /// <summary>Starts to close the top window, without asking it.</summary>
    public static new void CloseLast() => Flow.CloseLast();

    public static new GameTask CloseLastAsync() => Flow.CloseLastAsync();

    /// <summary>Closes every window. Only the top one is hidden first, since the others are already.</summary>
    public static new GameTask Clear() => Flow.Clear();

    /// <inheritdoc cref="BaseStrategy.RemoveView(Type)"/>
    public static new bool RemoveView<T>()
        where T : TTarget => Flow.RemoveView<T>();

    /// <summary>Loads a window ahead of time, for its next opening to use.</summary>
    public static GameTask LoadView<T>()
        where T : TTarget => Find<T>() is null ? Instance.GetView<T>() : GameTask.Completed;

    /// <summary>As <see cref="LoadView{T}"/>, and preloads it too (<see cref="View.PreloadAhead"/>), unless it is open.</summary>
    public static async GameTask PreloadView<T>()
        where T : TTarget
    {
        if (Find<T>() is { Context: not null })
            return;
        await (await Instance.GetView<T>()).PreloadAhead();
    }

    protected override async GameTask<T> GetView<T>()
    {
        if (_loads.TryGetValue(typeof(T), out var running))
            await running;
        if (_views.Find(view => view.GetType() == typeof(T) && !IsOpen(view)) is T idle)
            return idle;

        var load = Load<T>();
        _loads[typeof(T)] = load;
        try
        {
            return await load;
        }
        finally
        {
            _loads.Remove(typeof(T));
        }
    }

    protected override void ReleaseView(View view)
    {
        _views.Remove(view);
        base.ReleaseView(view);
    }

    /// <summary>The newest instance of exactly that class that is open or preloaded. It loads nothing.</summary>
    protected static T? Find<T>()
        where T : TTarget => Instance._views.FindLast(static view => view.GetType() == typeof(T)) as T;

    private bool IsOpen(View view) => view.Context is { } context && Strategy.Stack.Contains(context);

    private async GameTask<T> Load<T>()
        where T : View
    {
        var view = await base.GetView<T>();
        _views.Add(view);
        return view;
    }
}
