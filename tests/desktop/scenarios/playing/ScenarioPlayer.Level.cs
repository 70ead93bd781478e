using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    private const int MostDrags = 20;
    private const float LongestDrag = 0.3f;

    /// <summary>Where a drag of the board may be centred, by share of the window from its middle; both ends stay inside.</summary>
    private static readonly Vector2[] DragStarts =
        [new(0, 0), new(0, 0.2f), new(0, -0.2f), new(0.2f, 0), new(-0.2f, 0), new(0.2f, 0.2f), new(-0.2f, -0.2f), new(0.2f, -0.2f), new(-0.2f, 0.2f)];

    public int ItemsLeft => Read(() => Eyes.Targets.ItemsLeft);

    public bool CanTapObject => Read(() => Eyes.ReadyObjects.Any());

    public int PickupsShown => Read(() => Eyes.Pickups.Count());

    /// <summary>The targets with their counts, and the items that lie about.</summary>
    public string[] Board => Read<string[]>(() =>
    [
        .. Eyes.Targets.Targets.Select(target => $"{target.ItemID} {target.AmountCollected}/{target.InitialAmount}"),
        .. Eyes.Items.Select(item => $"{item.ID} #{item.UniqueConfigID}").Order(),
    ]);

    public Vector2 ViewCenter => Read(() => Eyes.BoardCamera.Transform.Position.XY());

    public float Zoom => Read(() => CameraManager.GetSceneCamera(LevelLayers.Location)!.ZoomFactor);

    /// <summary>Where the scene cameras of the location and of the message boxes look, and at what zoom.</summary>
    public ((Vector2, float) Location, (Vector2, float) Messages) SceneCameras => Read(() =>
    {
        static (Vector2, float) Of(int layer) => CameraManager.GetSceneCamera(layer) is { } camera
            ? (camera.Transform.Position.XY(), camera.ZoomFactor)
            : default;
        return (Of(LevelLayers.Location), Of(LayerManager.MessageBox));
    });

    /// <summary>
    /// From the hub, which it waits for. That must be the level which the location's card leads to. A start into the
    /// tutorial's level goes there without the hub.
    /// </summary>
    public void OpenLevel(string location, int number)
    {
        if (WaitForHubOrLevel() == nameof(MainPage))
            ClickCard(location);
        WaitForLevel(location, number);
    }

    /// <summary>
    /// Which of the two is on top, once it rests: a fresh install starts in the tutorial's level. On the main page it
    /// first waits for the arrival to end, closing whatever greets the player.
    /// </summary>
    public string WaitForHubOrLevel()
    {
        Do(_game, () => Hands.Until(() => Eyes.IsStill && (Eyes.TopWindow == nameof(CoreGamePage) || IsMainPageBeneath)));
        if (TopWindow != nameof(CoreGamePage))
            ArriveAtMainPage();
        return TopWindow;
    }

    /// <summary>Until the main page has rested after its arrival, with whatever greeted the player there closed.</summary>
    public void ArriveAtMainPage()
    {
        Do(_game, () => Hands.Until(() => Eyes.IsStill && IsMainPageBeneath, "the main page"));
        CloseAllOverMainPage();
    }

    private static bool IsMainPageBeneath => PageManager.TopContext?.ViewType == typeof(MainPage);

    /// <summary>Plays every tutorial that is on or about to come, and saves a screenshot of each step in a window.</summary>
    public void FollowTutorials()
    {
        var (pictures, taken) = (_pictures, _picturesTaken);
        _picturesTaken += Read(() => Tutor.Follow(pictures, taken));
    }

    /// <summary>Waits for a tutorial and for its next step that waits for the player, and takes that step.</summary>
    public void TakeTutorialStep() => Assert.Equal(1, Read(() =>
    {
        Hands.Until(() => Tutor.IsPlaying, "a tutorial");
        return Tutor.Follow(most: 1);
    }));

    /// <summary>Clicks what a hint shows, where a tutorial had the player use one.</summary>
    public void FinishTutorialHint() => Do(_game, Tutor.FinishHint);

    /// <summary>
    /// From the hub, by the journey's tab and the location's card. A fresh install first plays the first level's
    /// tutorials, and goes home.
    /// </summary>
    public void OpenJourney(string location)
    {
        if (WaitForHubOrLevel() == nameof(CoreGamePage))
        {
            LearnFirstLevel();
            Click("Home");
            WaitForHubOrLevel();
        }

        Click("Tabs/Journey");
        ClickCard(location);
    }

    /// <summary>From a fresh install with the journey open, by playing the puzzles before it.</summary>
    public void PlayPuzzlesUpTo(int number)
    {
        OpenJourney("Pond");
        WaitForLevel("Puzzle", 1);
        for (var next = 2; next <= number; next++)
        {
            FinishLevel();
            Click("Next");
            WaitForLevel("Puzzle", next);
        }
    }

    public void ClickCard(string location) => Do(_game, () =>
    {
        ScrollUntilReachable(location);
        ClickWhenReachable<LevelPreviewView>(card => card.LocationID == location, location);
    });

    /// <summary>From a fresh install, by playing the levels before it, and the tutorial of its own, if any.</summary>
    public void PlayUpTo(string location, int number)
    {
        OpenLevel(location, 1);
        for (var next = 2; next <= number; next++)
        {
            FinishLevel();
            Click("Next");
            WaitForLevel(location, next);
        }

        FollowTutorials();
    }

    /// <summary>From a fresh install: the first level's tutorials, in which four of its eight items are found.</summary>
    public void LearnFirstLevel()
    {
        OpenLevel("Beach", 1);
        FollowTutorials();
        TapAnyItem();
        TapAnyItem();
        WaitUntil(() => Tutor.IsPlaying);
        FollowTutorials();
        Assert.Equal(4, ItemsLeft);
    }

    /// <summary>Waits, kills the game, and opens this level in the next one.</summary>
    public void KillAfter(float seconds, string location, int number)
    {
        Wait(seconds);
        KillAndRestart();
        OpenLevel(location, number);
    }

    public void WaitForLevel(string location, int number)
    {
        WaitForBoard();
        Assert.Equal($"{location}{number}", Read(() => Eyes.Level.GameController.LevelID));
    }

    public void WaitForBoard() => Do(_game, () => Hands.Until(() => Eyes.IsBoardFree));

    /// <summary>
    /// Without an item, first makes an object hand one out or solves a game. Returns as the item's flight begins. A
    /// tutorial in the way is played first, here and before the other taps, and one that an earlier find starts while
    /// the view is dragged towards the item is played when it comes.
    /// </summary>
    public void TapAnyItem() => Do(_game, () =>
    {
        Tutor.Until(() => Eyes.IsBoardFree && (Eyes.Items.Any(IsOpen) || Eyes.ReadyObjects.Any()
            || UnsolvedTapGames.Any() || UnsolvedDragGames.Any()), "something to find");
        if (!Eyes.Items.Any(IsOpen) && Eyes.ReadyObjects.Any())
        {
            Tap(Eyes.ReadyObjects);
            Hands.Until(() => Eyes.Items.Any(IsOpen), "an item from the object");
        }
        else if (!Eyes.Items.Any(IsOpen) && UnsolvedTapGames.Any())
        {
            Solve(UnsolvedTapGames.First(), steps: int.MaxValue);
        }
        else if (!Eyes.Items.Any(IsOpen))
        {
            SolveFirstDragGame();
        }

        ItemView item;
        try
        {
            var (found, point) = Reach(Eyes.Items.Where(IsOpen), yieldsToTutorial: true);
            Hands.Click(point);
            item = found;
        }
        catch (TutorialFoundAllException)
        {
            return;
        }

        Assert.False(Eyes.Items.Contains(item), $"A click on {item.ID} at {item.Transform.Position} did nothing.");
    });

    /// <summary>Clicks what the hint shows, without dragging.</summary>
    public void TapHintedItem() => Do(_game, () =>
    {
        var hint = (HintBooster)Eyes.Level.RequireSubService<BoostersSubService>().GetBooster(ResourceType.HintBooster)!;
        ClickWhenReachable<ItemView>(item => item == hint.HighlightedItem, "the hinted item");
    });

    public void TapObject() => Do(_game, () =>
    {
        Tutor.Until(() => Eyes.ReadyObjects.Any(), "an object to tap");
        Tap(Eyes.ReadyObjects);
    });

    public void TapPickup(ResourceType reward) => Do(_game, () =>
    {
        Tutor.Until(() => Eyes.Pickups.Any(pickup => pickup.ResourceType == reward), $"a pickup of {reward}");
        Tap(Eyes.Pickups.Where(pickup => pickup.ResourceType == reward));
    });

    public void UseBooster(ResourceType booster) => Do(_game, () =>
    {
        Tutor.Until(() => !Eyes.Level.RequireSubService<BoostersSubService>().IsBoosterInUse, "the last booster's end");
        ClickWhenReachable<BoosterButton>(button => button.ResourceType == booster, $"{booster}");
    });

    public void FindAllBut(int left)
    {
        while (ItemsLeft > left)
            TapAnyItem();
    }

    /// <summary>Finds all that is left, and waits for the victory, past any news of a location. Nothing may be left over.</summary>
    public void FinishLevel()
    {
        FindAllBut(0);
        Do(_game, () =>
        {
            // The last item found may have been a feature's, whose news comes first.
            do
                Hands.Until(() => News.IsShown || Eyes.TopWindow is nameof(VictoryPopup) or nameof(NewLocationPopup), "the victory");
            while (News.Take());
            if (Eyes.TopWindow == nameof(NewLocationPopup))
                ClickWhenReachable<BoxCollider2D>(area => area.Name == "Anywhere", "a click to continue");
        });
        WaitFor<VictoryPopup>();
        Assert.Equal(0, Read(() => Eyes.Items.Count(item => item is not CollectionItemView) + Eyes.ReadyObjects.Count()
            + Eyes.Level.RequireSubService<ItemsSpawnerSubService>().ItemsToSpawnConfigs.Count));
    }

    /// <summary>Takes any of them that is in reach, and drags towards the nearest until one is.</summary>
    private static T Tap<T>(IEnumerable<T> things)
        where T : Component
    {
        var (thing, point) = Reach(things);
        Hands.Click(point);
        return thing;
    }

    /// <summary>Drags the view towards the nearest of them until one can be clicked, and the view shows what else it must.</summary>
    /// <param name="yieldsToTutorial">
    /// Plays a tutorial that comes up meanwhile, as one may when an earlier find lands, and looks again at what is
    /// left of them. Should the tutorial have found them all, it throws <see cref="TutorialFoundAllException"/>.
    /// </param>
    private static (T Thing, Vector2 Point) Reach<T>(
        IEnumerable<T> things, Func<bool>? alsoInView = null, bool yieldsToTutorial = false)
        where T : Component
    {
        List<T> choice = [.. things.OrderBy(Eyes.DistanceFromView)];
        for (var drags = 0; drags <= MostDrags; drags++)
        {
            if (yieldsToTutorial && Tutor.IsPlaying)
            {
                Tutor.Follow();
                choice = [.. things.OrderBy(Eyes.DistanceFromView)];
                if (choice.Count == 0)
                    throw new TutorialFoundAllException();
            }

            WaitForViewToRest();
            if (alsoInView?.Invoke() ?? true)
            {
                foreach (var thing in choice)
                {
                    if (Eyes.FindClickPoint(thing) is { } point)
                        return (thing, point);
                }

                // A piece left over what is in sight, as a player may leave one: finishing its game clears it away.
                if (choice.Where(thing => Eyes.IsOnScreen(Eyes.ScreenPointOf(thing))).Select(GameOfPieceOver)
                    .FirstOrDefault(game => game is not null) is { } covering)
                {
                    SolveDragGame(covering);
                    continue;
                }
            }

            PullBoardTowards(Eyes.ScreenPointOf(choice[0]));
        }

        throw new InvalidOperationException(
            $"No click reaches {choice[0].Name} at {choice[0].Transform.Position}, under {Eyes.WhatTakes(Eyes.ScreenPointOf(choice[0]))}.");
    }

    /// <summary>
    /// Drags the board so that the screen point comes towards the middle, at most <see cref="LongestDrag"/> of the
    /// window at a time. The press lands where it takes the board itself: one on a mini-game's piece would carry the
    /// piece off instead, and leave it over whatever lies where the drag ends, and one on the interface moves nothing.
    /// </summary>
    private static void PullBoardTowards(Vector2 point)
    {
        var (middle, longest) = (Screen.Size / 2, Screen.Size * LongestDrag);
        var pull = Vector2.Clamp(middle - point, -longest, longest);
        var from = DragStarts.Select(start => middle + start * Screen.Size - pull / 2)
            .FirstOrDefault(Eyes.TakesBoard, middle - pull / 2);
        Hands.Drag(from, from + pull);
    }

    private static void WaitForViewToRest()
    {
        var last = new Vector3(float.NaN);
        Hands.Until(() =>
        {
            (var before, last) = (last, Eyes.BoardCamera.ScreenToWorldPoint(Vector3.Zero));
            return Eyes.IsBoardFree && Vector3.Distance(before, last) < 0.01f;
        }, "the board to be free and at rest");
    }

    /// <summary>A tutorial that came up while the player reached for an item found every one that was in reach.</summary>
    private sealed class TutorialFoundAllException : Exception;
}
