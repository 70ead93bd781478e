/*
 * Plays the game at random from a seed and checks after each action that it still works. Start
 * sets up the random source, the Lookout and an error listener, and must run before Play. Play
 * then repeats single actions from Act until enough frames have passed. Each action is noted in a
 * short trail before it is carried out, and Fail puts that trail, the seed and the frame into the
 * exception. All state is static, so it belongs to one run of the game.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Hands that do anything at all, on the game's own side: they click what can be clicked and anywhere else, drag,
/// hold, turn the wheel, press Escape, resize the window, minimise it and look away. The luck of one seed replays.
/// </summary>
internal static class Restless
{
    private const int TrailLength = 40;

    private static readonly Vector2[] Sizes =
    [
        new(1600, 900), new(540, 960), new(1280, 720), new(900, 2100), new(2100, 900), new(1080, 1920), new(800, 600),
        new(360, 640), new(240, 400),
    ];

    /// <summary>
    /// Holds the latest notes, oldest first; Fail prints them.
    /// </summary>
    private static readonly Queue<string> Trail = new();
    private static readonly SortedSet<string> Met = [];
    private static readonly Dictionary<string, int> Spent = [];
    /// <summary>
    /// Counts by control path, so controls that share a path share a count.
    /// </summary>
    private static readonly Dictionary<string, int> Clicks = [];
    /// <summary>
    /// Every choice draws from here, so adding, removing or reordering a single draw changes what
    /// each seed plays from that point on.
    /// </summary>
    private static Random _chance = null!;
    private static Lookout _lookout = null!;
    private static string? _error;
    private static int _seed;

    /// <summary>
    /// Looked up at each use, because Hands.Current can be replaced during a run.
    /// </summary>
    private static Hands Hands => Hands.Current;

    /// <summary>Once in each run of the game, before the first <see cref="Play"/>.</summary>
    public static void Start(int seed)
    {
        (_seed, _chance, _lookout) = (seed, new Random(seed), new Lookout());
        // The handler only stores the first error and leaves the throwing to Play, once the action
        // is over. A second Start would add another handler.
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                _error ??= $"{entry.Message}\n{entry.Exception}";
        };
    }

    /// <summary>At least so many frames; fails at the first logged error or when input has been left blocked.</summary>
    public static string Play(int frames)
    {
        // An action may step many frames, so the last one can run past the end.
        for (var end = Time.Frame + frames; Time.Frame < end;)
        {
            // Taken before the action, so its frames are credited to the window it began on, even
            // if it opens another.
            var (top, before) = (Eyes.TopWindow, Time.Frame);
            try
            {
                Act();
            }
            catch (Exception exception) when (exception is not InvalidOperationException { Source: nameof(Restless) })
            {
                // Gives a crash inside an action the seed and trail too. The filter above lets
                // through failures that Fail has already marked.
                Fail(exception.ToString());
            }

            Spent[top] = Spent.GetValueOrDefault(top) + Time.Frame - before;
            if (_error is not null)
                Fail($"An error was logged: {_error}");
            if (Lookout.Oddity() is { } odd)
                Fail(odd);
            // The lookout looks only here, between actions, so a long wait gives it a single look.
            if (_lookout.Look() is { } blocked)
                Fail($"Input has been blocked for {Lookout.PatienceSeconds} s: {blocked}");
        }

        return string.Join(", ", Met) + "\n" + string.Join(", ", Spent.Select(kv => $"{kv.Key} {kv.Value}"));
    }

    /// <summary>
    /// Source marks the exception as this class's own, which the filter in Play relies on to avoid
    /// wrapping it twice.
    /// </summary>
    private static void Fail(string what) => throw new InvalidOperationException(
        $"Seed {_seed}, frame {Time.Frame}: {what}\nThe last steps, the latest last:\n{string.Join('\n', Trail)}")
    {
        Source = nameof(Restless),
    };

    private static void Act()
    {
        // The bounds are cumulative and tested from the top: a roll of 50 to 56 clicks anywhere, a
        // 7 in 100 chance. Where the window cannot be minimised, 94 and 95 fall through to looking
        // away.
        switch (_chance.Next(100))
        {
            case < 50:
                ClickSomething();
                break;
            case < 57:
                Note("click anywhere", Anywhere(), Hands.Click);
                break;
            case < 66:
                Drag();
                break;
            case < 69:
                Hold();
                break;
            case < 74:
                var notches = _chance.Next(-6, 7);
                Note($"wheel {notches}", Anywhere(), point => Hands.TurnWheel(point, notches));
                break;
            case < 76:
                Note("Escape");
                Hands.Press(Key.Escape);
                break;
            case < 90:
                var seconds = Pick([0.05f, 0.3f, 1, 2.5f, 5]);
                Note($"wait {seconds} s");
                Hands.Wait(seconds);
                break;
            case < 94:
                var size = Pick(Sizes);
                Note($"resize to {size.X}x{size.Y}");
                Hands.Resize((int)size.X, (int)size.Y);
                break;
            case < 96 when Hands.CanMinimize:
                // 600 s is far beyond the lookout's patience, but it leaves out time spent paused.
                var away = Pick([0, 0.5f, 3, 15, 600]);
                Note($"minimise for {away} s");
                Hands.Minimize();
                Hands.StayAway(away);
                Hands.Restore();
                break;
            case < 98:
                Note("look away");
                Hands.LookAway();
                break;
            default:
                Pinch();
                break;
        }
    }

    /// <summary>Two fingers of a touch screen, spreading or closing, now and then with a press of Escape or a third.</summary>
    private static void Pinch()
    {
        var (middle, spread) = (Anywhere(), (_chance.NextSingle() - 0.5f) * Screen.Size.X);
        var (start, moves) = (new Vector2(_chance.NextSingle() * 200, _chance.NextSingle() * 200), _chance.Next(1, 15));
        Note($"pinch by {MathF.Round(spread)} in {moves} moves", middle, _ =>
        {
            InputFeed.PointerDown(middle - start, finger: 1);
            InputFeed.PointerDown(middle + start, finger: 2);
            Hands.NextFrame();
            var third = false;
            for (var i = 1; i <= moves; i++)
            {
                // The factor goes evenly from 1 to 1 + spread / 200. With spread 400 and 4 moves
                // it is 1.5, 2, 2.5, 3; with -400 it is 0.5, 0, -0.5, -1, so the fingers meet in
                // the middle and change sides.
                var apart = start * (1 + spread / 200 * i / moves);
                InputFeed.PointerMove(middle - apart, finger: 1);
                InputFeed.PointerMove(middle + apart, finger: 2);
                // One chance in ten per move until the third finger is down; the flag also tells
                // the end of the pinch to lift it.
                if (!third && (third = _chance.Next(10) == 0))
                    InputFeed.PointerDown(Anywhere(), finger: 3);
                Hands.NextFrame();
            }

            InputFeed.PointerUp(middle, finger: 1);
            InputFeed.PointerUp(middle, finger: 2);
            if (third)
                InputFeed.PointerUp(middle, finger: 3);
            Hands.NextFrame();
        });
    }

    private static void ClickSomething()
    {
        // On a free board four times in five go to the level's objects, the rest to any control.
        if (Eyes.IsBoardFree && _chance.Next(5) > 0)
        {
            Seek();
            return;
        }

        // What has been clicked least is likeliest, so that the hands find their way to new windows.
        List<(string Name, Vector2 Point)> reachable =
        [
            .. Lookout.Clickable()
                .Select(control => (control.Transform.Path, Point: Lookout.ClickPoint(control)))
                .Where(found => found.Point is not null)
                .Select(found => (found.Path, found.Point!.Value)),
        ];
        if (reachable.Count == 0)
        {
            Note("wait, for nothing can be reached");
            Hands.Wait(0.2f);
            return;
        }

        // A control never clicked weighs 1, one clicked three times 0.25.
        var weights = reachable.Select(found => 1f / (1 + Clicks.GetValueOrDefault(found.Name))).ToArray();
        var pick = _chance.NextSingle() * weights.Sum();
        var chosen = 0;
        // Walks the weights until the pick is used up. With weights 1 and 0.25, a pick of 1.1
        // leaves 0.1 after the first and so takes the second. The bound keeps rounding from
        // running past the end.
        while (chosen < reachable.Count - 1 && (pick -= weights[chosen]) > 0)
            chosen++;

        var (name, point) = reachable[chosen];
        Clicks[name] = Clicks.GetValueOrDefault(name) + 1;
        switch (_chance.Next(10))
        {
            case < 2:
                Note($"tap {name} within a frame", point, Hands.Tap);
                break;
            case 2:
                Note($"click {name} three times", point, Hands.Click);
                Hands.Click(point);
                Hands.Click(point);
                break;
            case 3 when _chance.Next(3) == 0:
                Note($"click {name} and press Escape", point, Hands.Click);
                Hands.Press(Key.Escape);
                break;
            default:
                Note($"click {name}", point, Hands.Click);
                break;
        }
    }

    /// <summary>Clicks something that the level wants found or tapped, or drags the view towards the nearest.</summary>
    private static void Seek()
    {
        List<Component> wanted = [.. Eyes.Items, .. Eyes.ReadyObjects, .. Eyes.Pickups];
        // Shuffled, so the first thing with a click point is a random one.
        if (wanted.OrderBy(_ => _chance.Next()).Select(thing => (thing, point: Lookout.ClickPoint(thing)))
            .FirstOrDefault(found => found.point is not null) is ({ } thing, { } point))
        {
            Note($"click {thing.Name}", point, Hands.Click);
            return;
        }

        if (wanted.OrderBy(Eyes.DistanceFromView).FirstOrDefault() is not { } nearest)
            return;

        var (middle, longest) = (Screen.Size / 2, Screen.Size * 0.3f);
        // At most 30% of the window on each axis. In a width of 1000, a thing at x = 1400 gives
        // -900, cut to -300, so the drag runs from 650 to 350; farther things take several drags.
        var pull = Vector2.Clamp(middle - Eyes.ScreenPointOf(nearest), -longest, longest);
        Note($"drag towards {nearest.Name}", middle - pull / 2, from => Hands.Drag(from, middle + pull / 2));
    }

    private static void Drag()
    {
        var (from, to, moves) = (Anywhere(), Anywhere(), _chance.Next(1, 20));
        Note($"drag in {moves} moves", from, Hands.PressAt);
        // A resize ends the drag there: the window then takes no more of the held pointer's motion that xdotool makes.
        for (var i = 1; i <= moves; i++)
        {
            Hands.Hover(Vector2.Lerp(from, to, (float)i / moves));
            if (Interrupt())
                break;
        }

        // Reached after an interrupted drag too, so the button never stays down.
        Hands.LetGo(to);
        Note($"let go at {Round(to)}");
    }

    private static void Hold()
    {
        var point = Anywhere();
        var seconds = Pick([0.4f, 1.5f, 4]);
        Note($"hold for {seconds} s", point, Hands.PressAt);
        Hands.Wait(seconds);
        Interrupt();
        Hands.LetGo(point);
    }

    /// <summary>Now and then, something else while the button is held.</summary>
    /// <returns>Whether it resized the window.</returns>
    private static bool Interrupt()
    {
        // Four rolls in forty do something. Drag asks after every move, so long drags are
        // interrupted far more often than a hold, which asks once.
        switch (_chance.Next(40))
        {
            case 0:
                Note("Escape while pressed");
                Hands.Press(Key.Escape);
                break;
            case 1:
                Note("look away while pressed");
                Hands.LookAway();
                break;
            case 2:
                var size = Pick(Sizes);
                Note($"resize to {size.X}x{size.Y} while pressed");
                Hands.Resize((int)size.X, (int)size.Y);
                return true;
            case 3 when Hands.CanMinimize:
                Note("minimise while pressed");
                Hands.Minimize();
                Hands.Restore();
                break;
        }

        return false;
    }

    /// <summary>Anywhere in the window, its edges too.</summary>
    private static Vector2 Anywhere() =>
        new(_chance.NextSingle() * Screen.Size.X, _chance.NextSingle() * Screen.Size.Y);

    private static T Pick<T>(T[] choice) => choice[_chance.Next(choice.Length)];

    private static void Note(string what, Vector2 point, Action<Vector2> act)
    {
        // Noted before acting, so that the trail includes the step that throws.
        Note($"{what} at {Round(point)}");
        act(point);
    }

    private static void Note(string what)
    {
        if (Trail.Count == TrailLength)
            Trail.Dequeue();
        Trail.Enqueue($"{Time.Frame}: {what} (over {Eyes.TopWindow})");
        // Levels are listed by their ID, since they share one page.
        Met.Add(Eyes.TopWindow == nameof(Vesk.UI.CoreGamePage) ? $"level {Eyes.Level.GameController.LevelID}" : Eyes.TopWindow);
    }

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));
}
