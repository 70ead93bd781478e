using System;
using System.Collections.Concurrent;
using System.Reflection;
using System.Threading;
using System.Threading.Tasks;

namespace Quillmar.Testing;

/// <summary>
/// One run of the game with a copy of all its code, and so of all its static state, on a thread of its own.
/// Disposing it drops the game in mid-stride, as a kill would; another can then start on the same data folder.
/// </summary>
public sealed class IsolatedGame : IDisposable
{
    private const BindingFlags Internal = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private static int _droppedCount;

    private readonly GameLoadContext _context;
    private readonly BlockingCollection<Action> _work = [];
    private readonly Thread _thread;
    private readonly TempFolder? _ownFolder;
    private readonly object _game;

    /// <param name="tests">The assembly whose components, and those of what it references, content may name.</param>
    /// <param name="unloadable">Loads code that goes with the game, even while the process's first games run code compiled ahead.</param>
    public IsolatedGame(GameOptions options, Assembly tests, bool unloadable = false)
    {
        _context = GameLoadContext.Next(unloadable);
        if (options.DataDirectory is null)
            options = options with { DataDirectory = (_ownFolder = new TempFolder()).Path };

        _thread = new Thread(Serve) { IsBackground = true, Name = "Game" };
        _thread.Start();
        try
        {
            _game = OnGameThread(() => Activator.CreateInstance(
                _context.Counterpart(typeof(HeadlessGame)),
                Internal,
                binder: null,
                [_context.Import(options), _context.LoadFromAssemblyName(tests.GetName())],
                culture: null))!;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Whether the game runs the copies of its code compiled ahead.</summary>
    public bool CompiledAhead => !_context.IsCollectible;

    /// <summary>
    /// Runs the game's own copy of a lambda, and fails on any error in the log that it did not take.
    /// What the lambda captures is copied in, so assigning to a captured variable does not reach the caller.
    /// </summary>
    public void Run(Action<HeadlessGame> action) => Invoke(action);

    /// <summary>As <see cref="Run"/>, with an answer of a standard-library type such as a number or a string.</summary>
    public T Ask<T>(Func<HeadlessGame, T> question) => (T)Invoke(question)!;

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _context.Drop();
        _ownFolder?.Dispose();

        // A dropped game's code goes only with a full collection, which its native memory never brings about.
        // Hundreds of dead games slow the compiler down for all the living.
        if (Interlocked.Increment(ref _droppedCount) % 4 == 0)
            GC.Collect();
    }

    private object? Invoke(Delegate lambda) => OnGameThread(() =>
    {
        var copy = (Delegate)_context.Import(lambda)!;
        var answer = copy.GetType().GetMethod(nameof(Action.Invoke))!.Invoke(copy, Internal, null, [_game], null);
        _game.GetType().GetMethod(nameof(HeadlessGame.FailOnErrors), Internal)!.Invoke(_game, Internal, null, null, null);
        return answer;
    });

    private object? OnGameThread(Func<object?> work)
    {
        var outcome = new TaskCompletionSource<object?>();
        _work.Add(() =>
        {
            try
            {
                outcome.SetResult(work());
            }
            catch (Exception exception)
            {
                outcome.SetException(exception);
            }
        });
        return outcome.Task.GetAwaiter().GetResult();
    }

    private void Serve()
    {
        foreach (var work in _work.GetConsumingEnumerable())
            work();
    }
}
