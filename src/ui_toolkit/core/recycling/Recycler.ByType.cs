using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed partial class Recycler
{
    private readonly Dictionary<Type, Queue<Element>> _queues = [];

    /// <inheritdoc cref="Get(Type)"/>
    public static T? Get<T>()
        where T : Element => (T?)Get(typeof(T));

    /// <summary>
    /// An instance of the class, or of the first listed subclass; null, and an error, without a template. A reused one
    /// is active and has no parent. A new one is as active as its template, and still under the pool's root.
    /// </summary>
    public static Element? Get(Type type)
    {
        var pool = Instance;
        type = pool.Resolve(type);
        if (pool.Reuse(type) is { } reused)
            return reused;
        if (pool.Table.TryGetValue(type, out var template))
            return HandOutCopy(SceneObject.Instantiate(template), template, type);

        Log.Error($"[Recycler] There is no template of type {type}.");
        return null;
    }

    /// <summary>
    /// An idle instance of exactly <typeparamref name="T"/>, or else an active copy of the caller's template.
    /// </summary>
    public static T? Get<T>(T source)
        where T : Element
    {
        if (Instance.Reuse(typeof(T)) is T reused)
            return reused;

        var copy = SceneObject.Instantiate(source.SceneObject);
        copy.SetActive(true);
        return (T?)HandOutCopy(copy, source.SceneObject, typeof(T));
    }

    /// <summary>Takes back what <c>Get</c> gave. One that is gone, or already back, is ignored.</summary>
    public static void Release<T>(T? recyclableObject)
        where T : Element
    {
        if (!recyclableObject.IsAlive())
            return;

        var queue = Instance.QueueOf(recyclableObject);
        if (queue.Contains(recyclableObject))
            return;

        Park(recyclableObject.Transform);
        (recyclableObject as IReleasable)?.OnReleased();
        queue.Enqueue(recyclableObject);
        recyclableObject.SceneObject.SetActive(false);
    }

    /// <summary>Takes the instance back and clears the variable.</summary>
    public static void Release<T>(ref T? recyclableObject)
        where T : Element
    {
        Release(recyclableObject);
        recyclableObject = null;
    }

    private static Element? HandOutCopy(SceneObject copy, SceneObject template, Type type)
    {
        Adopt(copy, template);
        var element = (Element?)copy.GetComponent(type);
        (element as IReceivable)?.OnReceived();
        return element;
    }

    private static void Adopt(SceneObject copy, SceneObject template)
    {
        copy.Name = $"{template.Name} [Recyclable]";
        (copy.GetComponent<IRecyclable>() as ICreatable)?.OnCreate();
        copy.Transform.SetParent(Root);
    }

    private static void Park(Transform instance)
    {
        instance.SetParent(Root);
        instance.LocalPosition = Vector3.Zero;
    }

    /// <summary>The oldest idle instance that nobody has destroyed meanwhile.</summary>
    private static T? TakeOldest<T>(Queue<T> queue)
        where T : EngineObject
    {
        while (queue.TryDequeue(out var instance))
        {
            if (instance.IsAlive())
                return instance;
        }

        return null;
    }

    private Element? Reuse(Type type)
    {
        if (!_queues.TryGetValue(type, out var queue) || TakeOldest(queue) is not { } element)
            return null;

        element.Parent = null;
        element.Scale = Vector3.One;
        element.SceneObject.SetActive(true);
        (element as IReceivable)?.OnReceived();
        return element;
    }

    private Queue<Element> QueueOf(Element element)
    {
        if (!_queues.TryGetValue(element.GetType(), out var queue))
            _queues[element.GetType()] = queue = [];
        return queue;
    }
}
