using System;
using System.Collections.Generic;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;

namespace Vesk.UI;

/// <summary>The one manager of a family of windows, which loads and shows them in the family's holder.</summary>
public abstract class BaseManager<TStrategy, TTarget, TInstance>() : Manager(new TStrategy())
    where TStrategy : BaseStrategy, new()
    where TTarget : View
    where TInstance : BaseManager<TStrategy, TTarget, TInstance>, new()
{
    private const float LoadBackoff = 0.1f;

    // The family is blocked meanwhile, so it cannot go on for ever.
    private const int MaxLoadAttempts = 50;

    private readonly Dictionary<Type, AssetReference> _pagesDictionary = [];
    private WindowsHolder? _holder;

    /// <summary>Gives the class of a window as soon as it is asked for, before it loads.</summary>
    public static event Action<Type>? OpenStarted;

    public static TInstance Instance { get; } = new();

    public static IContext? TopContext => Instance.Top;

    /// <summary>Also true while one waits for its turn.</summary>
    public static bool IsInTransition => Instance.Transition.IsTaken;

    protected TStrategy CurrentStrategy => (TStrategy)Strategy;

    private WindowsHolder Holder =>
        _holder ?? throw new InvalidOperationException($"{typeof(TInstance).Name} has no holder yet.");

    public static void Init(WindowsHolder holder)
    {
        Instance._holder = holder;
        holder.PlayFadeOut().Forget();
        foreach (var window in holder.Windows)
            RegisterWindow(window);
        Instance.OnInit(holder);
    }

    /// <summary>The first template for a class is the one that counts.</summary>
    public static void RegisterWindow(WindowAssetReference reference) => RegisterWindow(
        reference.GetActualType()
            ?? throw new ArgumentException($"'{reference}' names no window class.", nameof(reference)),
        reference);

    /// <inheritdoc cref="RegisterWindow(WindowAssetReference)"/>
    public static void RegisterWindow<T>(AssetReference reference)
        where T : TTarget => RegisterWindow(typeof(T), reference);

    /// <inheritdoc cref="Manager.OpenView{TView}"/>
    public static IContext Open<T>()
        where T : TTarget => Announce<T>().OpenView<T>();

    /// <inheritdoc cref="Manager.OpenView{TView}"/>
    public static IContext Open<T, TData>(TData data)
        where T : TTarget, IDataReceiver<TData> => Announce<T>().OpenView<T, TData>(data);

    /// <inheritdoc cref="Manager.OpenView{TView}"/>
    public static IContext<TResult> OpenWithResult<T, TResult>()
        where T : TTarget, IDataSender<TResult> => Announce<T>().OpenViewWithResult<T, TResult>();

    /// <inheritdoc cref="Manager.OpenView{TView}"/>
    public static IContext<TResult> OpenWithResult<T, TData, TResult>(TData data)
        where T : TTarget, IDataReceiver<TData>, IDataSender<TResult> =>
        Announce<T>().OpenViewWithResult<T, TData, TResult>(data);

    /// <summary>Destroys a window at once, without any of its closing steps, and shows nothing in its place.</summary>
    public static void RemoveFromStack(View view)
    {
        Instance.ReleaseView(view);
        Instance.Strategy.RemoveFirst(context => context.View == view);
    }

    public override void Activate() => Holder.PlayFadeIn().Forget();

    public override void Deactivate() => Holder.PlayFadeOut().Forget();

    protected override async GameTask<T> GetView<T>()
    {
        using var scope = new BackgroundContentLoadingScope(cancel: true);
        if (!_pagesDictionary.TryGetValue(typeof(T), out var reference))
            throw new KeyNotFoundException($"The holder of {typeof(TInstance).Name} lists no {typeof(T).Name}.");
        if (!typeof(T).IsAssignableTo(typeof(IKeyedView)))
            return await InitView<T>(await LoadLocalView(reference));

        var instance = await LoadRemoteView(reference);
        await GameTask.NextFrame();
        var view = await InitView<T>(instance);
        await GameTask.NextFrame();
        return view;
    }

    protected override void ReleaseView(View view) => KeyedAssets.ReleaseInstance(view.SceneObject);

    protected override void OnShow(View view) => Holder.MoveToActive(view);

    protected override void OnHide(View view) => Holder.MoveToPool(view);

    protected override GameTask OnTransitionStarted()
    {
        Holder.EnableBlocker(true);
        return GameTask.Completed;
    }

    protected override GameTask OnTransitionCompleted()
    {
        // A waiting transition has the lock by now but starts only in the next frame, and no click may slip in between.
        _holder?.EnableBlocker(Transition.IsTaken);
        return GameTask.Completed;
    }

    protected virtual void OnInit(WindowsHolder holder)
    {
    }

    private static void RegisterWindow(Type type, AssetReference reference) =>
        Instance._pagesDictionary.TryAdd(type, reference);

    private static TInstance Announce<T>()
    {
        OpenStarted?.Invoke(typeof(T));
        return Instance;
    }

    private GameTask<SceneObject> LoadLocalView(AssetReference reference) =>
        KeyedAssets.Instantiate(reference, Holder.Pool).ToTask();

    private async GameTask<SceneObject> LoadRemoteView(AssetReference reference)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await LoadLocalView(reference);
            }
            catch (Exception exception) when (attempt < MaxLoadAttempts)
            {
                Log.Info($"Load exception {exception.Message}");
            }

            await GameTask.Delay(LoadBackoff);
        }
    }

    private async GameTask<T> InitView<T>(SceneObject instance)
        where T : View
    {
        var view = instance.RequireComponent<T>();
        await view.OnCreate();
        Holder.MoveToPool(view);
        return view;
    }
}
