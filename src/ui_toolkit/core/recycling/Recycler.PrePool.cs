using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed partial class Recycler
{
    /// <summary>
    /// What filling the pool may take of one frame before it waits for the next. Making an instance takes well under a
    /// millisecond, so the whole pool usually fits in one frame; a wait for each few entries would cost the loading
    /// page a frame each.
    /// </summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromSeconds(1 / 60.0);

    private State _state;

    private enum State
    {
        None,
        Initialization,
        Initialized,
    }

    /// <summary>
    /// Makes the listed number of each template, as many in each frame as fit its budget. Only the first call
    /// counts.
    /// </summary>
    public static async GameTask PrePool()
    {
        var pool = Instance;
        if (!pool.TryBeginPrePool())
            return;

        var frameStart = Time.Clock.GetTimestamp();
        foreach (var entry in pool._recyclelables.ToArray())
        {
            if (!entry.Template.IsAlive())
                continue;

            for (var i = 0; i < entry.Count; i++)
            {
                pool.TryStock(entry.Template);
                if (Time.Clock.GetElapsedTime(frameStart) >= FrameBudget)
                {
                    await GameTask.NextFrame();
                    frameStart = Time.Clock.GetTimestamp();
                }
            }
        }

        pool._state = State.Initialized;
    }

    /// <summary>As <see cref="PrePool()"/>, as a routine that makes one instance in each frame.</summary>
    public static IEnumerator<Wait> PrePool(Action? complete)
    {
        var pool = Instance;
        if (!pool.TryBeginPrePool())
            yield break;

        foreach (var entry in pool._recyclelables.ToArray())
        {
            if (!entry.Template.IsAlive())
                continue;

            for (var i = 0; i < entry.Count; i++)
            {
                if (!entry.Template.IsAlive())
                {
                    Log.Error("[Recycler] Some game object is missing");
                    break;
                }

                if (pool.TryStock(entry.Template))
                    yield return Wait.NextFrame;
            }
        }

        pool._state = State.Initialized;
        complete?.Invoke();
    }

    private bool TryBeginPrePool()
    {
        if (_state != State.None)
        {
            Log.Warning($"[Recycler] Not necessary many call, current state is {_state}");
            return false;
        }

        _state = State.Initialization;
        return true;
    }

    /// <summary>
    /// Makes idle instances of the class until the pool holds so many, for a screen whose play may want them all at
    /// once: a copy made then would take its frame the time. Does nothing without a template.
    /// </summary>
    public static void Reserve<T>(int count)
        where T : Element
    {
        var pool = Instance;
        var type = pool.Resolve(typeof(T));
        if (!pool.Table.TryGetValue(type, out var template))
            return;

        var held = 0;
        foreach (var instance in pool._queues.GetValueOrDefault(type) ?? [])
            held += instance.IsAlive() ? 1 : 0;
        while (held < count && pool.TryStock(template))
            held++;
    }

    private bool TryStock(SceneObject template)
    {
        var copy = SceneObject.Instantiate(template);
        if (copy.GetComponent<IRecyclable>() is not Element element)
        {
            Log.Error($"[Recycler] The object is not an element: {copy.Name}");
            copy.Destroy();
            return false;
        }

        element.Position2D = ParkingPlace;
        Adopt(copy, template);
        copy.SetActive(false);
        QueueOf(element).Enqueue(element);
        return true;
    }
}
