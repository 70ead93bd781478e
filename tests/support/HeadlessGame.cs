using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using System.Reflection;
using System.Threading;
using Microsoft.Extensions.Time.Testing;
using Quillmar.Engine;
using Quillmar.Platform;

namespace Quillmar.Testing;

/// <summary>The real engine, stepped by hand at 60 frames a second on a manual clock.</summary>
public sealed class HeadlessGame
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(166_667);

    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<LogEntry> _errors = new();

    internal HeadlessGame(GameOptions options, Assembly tests)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(options.Culture);
        Clock = new FakeTimeProvider(options.StartTime);
        Clock.SetLocalTimeZone(options.TimeZone);
        Log.Written += entry =>
        {
            _log.Enqueue(entry);
            if (entry.Level == LogLevel.Error)
                _errors.Enqueue(entry);
        };

        GameLoop.Start(new HostSetup
        {
            DataDirectory = options.DataDirectory!,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Seed = options.Seed,
            Clock = Clock,
            Assemblies = [.. GameLayers.Assemblies, tests],
            RunStartupHooks = options.RunStartupHooks,
            SettlesEachFrame = true,
            FirstScene = options.FirstScene,
            Facilities = [.. options.Facilities?.Invoke() ?? [], new SkiaGlyphSource()],
        });
    }

    public FakeTimeProvider Clock { get; }

    public IReadOnlyCollection<LogEntry> Logged => _log;

    /// <summary>The messages of the errors logged since the last call. Errors that a test does not take fail it.</summary>
    public string[] TakeErrors() => [.. DrainErrors().Select(entry => entry.Message)];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameLength);
            GameLoop.Step();
        }
    }

    /// <summary>Steps the nearest whole number of frames.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Round(seconds / FrameLength.TotalSeconds));

    /// <summary>Fails if the condition does not hold within so many seconds of the game's time.</summary>
    public void StepUntil(Func<bool> condition, float withinSeconds = 30)
    {
        for (var deadline = Time.RealElapsed + withinSeconds; !condition(); Step())
        {
            if (Time.RealElapsed > deadline)
                throw new TimeoutException($"The condition did not hold within {withinSeconds} s.\n{string.Join('\n', _errors)}");
        }
    }

    /// <summary>
    /// Steps until a condition that another thread brings about holds, yielding to it between frames. It fails only
    /// once that thread has had so many seconds of the wall clock, which a busy machine may need however many frames
    /// pass.
    /// </summary>
    public void StepUntilAnotherThread(Func<bool> condition, float wallSeconds = 30)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(wallSeconds));
        for (; !condition(); Step())
        {
            if (limit.IsCancellationRequested)
                throw new TimeoutException($"The condition did not hold within {wallSeconds} s of the wall clock.");
            Thread.Yield();
        }
    }

    /// <summary>Steps until the task ends, and throws its failure.</summary>
    public void Await(GameTask task) => Await(Completion(task));

    /// <inheritdoc cref="Await(GameTask)"/>
    public T Await<T>(GameTask<T> task)
    {
        // Awaited from the start, so that a failure counts as seen and stays out of the log.
        var ended = Ignore(task);
        StepUntil(() => ended.IsCompleted);
        return task.Result;
    }

    /// <summary>Presses in one frame and releases in the next.</summary>
    public void Click(Vector2 screenPoint)
    {
        InputFeed.PointerDown(screenPoint);
        Step();
        InputFeed.PointerUp(screenPoint);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        InputFeed.PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            InputFeed.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        InputFeed.PointerUp(to);
        Step();
    }

    public void TurnWheel(Vector2 screenPoint, float notches)
    {
        InputFeed.PointerMove(screenPoint);
        InputFeed.Wheel(new Vector2(0, notches));
        Step();
    }

    public void Press(Key key)
    {
        InputFeed.KeyDown(key);
        InputFeed.KeyUp(key);
        Step();
    }

    public void Resize(int width, int height)
    {
        GameLoop.ReportScreenSize(width, height);
        Step();
    }

    public void Minimize()
    {
        GameLoop.ReportBackground(true);
        Step();
    }

    public void Restore()
    {
        GameLoop.ReportBackground(false);
        Step();
    }

    internal void FailOnErrors()
    {
        if (DrainErrors() is [_, ..] errors)
            throw new InvalidOperationException($"The game logged errors:\n{string.Join('\n', errors)}");
    }

    private static async GameTask<bool> Completion(GameTask task)
    {
        await task;
        return true;
    }

    private static async GameTask Ignore(GameTask task)
    {
        try
        {
            await task;
        }
        catch (Exception)
        {
            // The caller reads it from the task.
        }
    }

    private List<LogEntry> DrainErrors()
    {
        var errors = new List<LogEntry>();
        while (_errors.TryDequeue(out var error))
            errors.Add(error);
        return errors;
    }
}
