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

    /// <summary>What the disk has not taken yet, by file; null bytes for a file to delete. It lands as one group.</summary>
    private static readonly Dictionary<string, HeldFile> Held = [];

    /// <summary>Counts the stretches of time in which something was held, so that an old retry loop ends.</summary>
    private static int _episode;

    private static bool _triesAtQuit;

    /// <summary>
    /// Some saved change is held only in memory, since the disk failed to take it. It is retried now and then and at
    /// every save, and lands whole with everything saved meanwhile. A caller that must not keep a change that the disk
    /// has not taken asks straight after its group, undoes the change and saves the undone state.
    /// </summary>
    public static bool IsBehind => Held.Count > 0;

    private static HeldFile? FindHeld(string relativeFilePath) => Held.GetValueOrDefault(relativeFilePath);

    /// <summary>What the open group or the held saves have of the file that the disk does not show yet.</summary>
    private static HeldFile? FindUnwritten(string relativeFilePath) =>
        SaveGroup.Current?.Find(relativeFilePath) ?? FindHeld(relativeFilePath);

    private static bool IsDiskFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException;

    /// <summary>Puts the files in place as one group, or holds them, with everything else held, until it can.</summary>
    private static void Land(IReadOnlyList<HeldFile> files)
    {
        if (IsBehind)
        {
            Hold(files);
            CatchUp();
            return;
        }

        try
        {
            CompleteLeftCommit();
            Commit(files);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            // Whether or not a list went in place, the next read or save sees to it.
            _committedFolder = null;
            FallBehind(files, exception);
        }
    }

    private static void Hold(IEnumerable<HeldFile> files)
    {
        foreach (var file in files)
            Held[file.RelativeFilePath] = file;
    }

    private static void FallBehind(IReadOnlyList<HeldFile> files, Exception exception)
    {
        Hold(files);
        var episode = ++_episode;
        Log.Error($"[Storage] The disk takes no saves, so they are kept in memory and retried: {exception.Message}");
        TellPlayer().Forget();
        KeepTrying(episode).Forget();
        if (!_triesAtQuit)
        {
            _triesAtQuit = true;
            Application.Quitting += OnQuitting;
        }
    }

    /// <summary>Tries to put everything held in place, as one group.</summary>
    private static void CatchUp()
    {
        if (!IsBehind || SaveGroup.Current is not null)
            return;

        try
        {
            CompleteLeftCommit();
            Commit([.. Held.Values]);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            _committedFolder = null;
            return;
        }

        Log.Info($"[Storage] The disk takes saves again; the {Held.Count} held have reached it.");
        Held.Clear();
    }

    private static void ForgetHeld() => Held.Clear();

    private static async GameTask KeepTrying(int episode)
    {
        for (var pause = FirstRetryPause; IsBehind && episode == _episode; pause = Math.Min(pause * 2, LongestRetryPause))
        {
            await GameTask.DelayReal(pause);
            if (episode == _episode)
                CatchUp();
        }
    }

    private static void OnQuitting()
    {
        CatchUp();
        if (IsBehind)
            Log.Error($"[Storage] Quitting with {Held.Count} saves that the disk did not take.");
    }

    /// <summary>Once an episode, as soon as there is somewhere to show it.</summary>
    private static async GameTask TellPlayer()
    {
        if (CameraManager.GetCamera(LayerManager.MessageBox) is null)
            await GameTask.WaitUntil(() => CameraManager.GetCamera(LayerManager.MessageBox) is not null);
        if (IsBehind)
            FloatingMessage.Show(Texts.Get("FloatingMessage/SavesBehind"), LayerManager.MessageBox);
    }

    private sealed record HeldFile(string RelativeFilePath, byte[]? Bytes, bool FlushToDisk);
}
