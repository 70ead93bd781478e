using System;
using System.Collections.Generic;
using System.IO;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;

namespace Vesk.Data;

public static partial class Storage
{
    private const float FirstRetryPause = 1;
    private const float LongestRetryPause = 30;

    /// <summary>
    /// What the disk has not taken yet, by file; null bytes for a file to delete. It lands as one group. The writer
    /// fills it, under <see cref="Sync"/>.
    /// </summary>
    private static readonly Dictionary<string, HeldFile> Held = [];

    /// <summary>Counts the stretches of time in which something was held, so that an old retry loop ends.</summary>
    private static int _episode;

    /// <summary>
    /// Some saved change is held only in memory, since the disk failed to take it. It is retried now and then and at
    /// every save, and lands whole with everything saved meanwhile. A caller that must not keep a change that the disk
    /// has not taken asks straight after its group, undoes the change and saves the undone state: asking waits until
    /// what was saved so far has landed or failed.
    /// </summary>
    public static bool IsBehind
    {
        get
        {
            Settle();
            return HasHeld;
        }
    }

    /// <summary>As <see cref="IsBehind"/>, as far as the writer has told, without waiting for it.</summary>
    private static bool HasHeld
    {
        get
        {
            lock (Sync)
                return Held.Count > 0;
        }
    }

    private static bool IsDiskFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException;

    /// <summary>The writer found the disk failing: from here on, until it takes them, saves are held.</summary>
    private static void FallBehind(Exception exception)
    {
        var episode = ++_episode;
        Log.Error($"[Storage] The disk takes no saves, so they are kept in memory and retried: {exception.Message}");
        TellPlayer().Forget();
        KeepTrying(episode).Forget();
    }

    /// <summary>Before the saves are emptied, with the writer idle.</summary>
    private static void ForgetHeld()
    {
        WaitForWriter();
        _frameGroup.Clear();
        lock (Sync)
        {
            Held.Clear();
            Reports.Clear();
        }
    }

    private static async GameTask KeepTrying(int episode)
    {
        for (var pause = FirstRetryPause; HasHeld && episode == _episode; pause = Math.Min(pause * 2, LongestRetryPause))
        {
            await GameTask.DelayReal(pause);
            if (episode == _episode)
                AskRetry();
        }
    }

    /// <summary>Waits for what is in flight and what waits, and tries what is held once more.</summary>
    private static void OnQuitting()
    {
        Settle();
        if (!HasHeld)
            return;

        LandNow(NoGroup);
        if (HasHeld)
            Log.Error($"[Storage] Quitting with {Held.Count} saves that the disk did not take.");
    }

    /// <summary>Once an episode, as soon as there is somewhere to show it.</summary>
    private static async GameTask TellPlayer()
    {
        if (CameraManager.GetCamera(LayerManager.MessageBox) is null)
            await GameTask.WaitUntil(() => CameraManager.GetCamera(LayerManager.MessageBox) is not null);
        if (HasHeld)
            FloatingMessage.Show(Texts.Get("FloatingMessage/SavesBehind"), LayerManager.MessageBox);
    }
}
