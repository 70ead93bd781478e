/*
 * Builds, orders and releases the task rows of one schedule. SetData creates a row per task and
 * subscribes to the row and its task; UnloadTaskView undoes exactly those subscriptions, so each
 * row must pass through it before the list is cleared. ClearDataAsync does this with a fade and
 * Unload does it at once. Clicks on a row are passed on through the tab's own events, while a
 * completed task makes the tab sort itself again.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data.DailyTasks;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The rows of one schedule's tasks: claimable first, claimed last.</summary>
public class TaskTabView : BaseTabView
{
    public const float TaskViewFadeDuration = 0.3f;

    // Out of sight until the list places them.
    private static readonly Vector3 OffScreen = new(1000, 1000, 0);

    [Authored] private readonly VerticalListView _listView = null!;
    [Authored] private readonly TaskScheduleType _scheduleType;
    [Authored] private readonly Curve _openAnimEase = Curve.Linear;
    [Authored] private readonly float _openAnimTransformsDuration = 0.25f;
    [Authored] private readonly float _openAnimTransformsInterval = 0.06f;

    public event Action<TaskView>? TaskClaimClicked;

    public event Action<TaskView>? TaskGoClicked;

    public TaskScheduleType ScheduleType => _scheduleType;

    /// <summary>In list order.</summary>
    public IEnumerable<TaskView> Rows => _listView.Items.OfType<TaskView>();

    private static Tasks Tasks => Service.Data.Tasks;

    public async GameTask SetData(AssetReference tasksViewReference, bool animated)
    {
        if (Tasks.GetTasks(_scheduleType) is not { } tasks)
        {
            Log.Error($"No Tasks Found For {_scheduleType}");
            return;
        }

        List<GameTask> fades = [];
        // False sorts before true, so a claimed task A, a finished but unclaimed B and an
        // unfinished C come out as B, C, A.
        foreach (var task in Sorted(tasks, task => task))
        {
            if (Service.Load.Instantiate(tasksViewReference, OffScreen, Quaternion.Identity)?.GetComponent<TaskView>()
                is not { } row)
            {
                Log.Error($"'{tasksViewReference}' is no task row.");
                return;
            }

            row.SetData(_scheduleType, task, Tasks.IsTaskCollected(task.ScheduleType, task.Config));
            row.ClaimClicked += OnTaskClaimClicked;
            row.GoClicked += OnTaskGoClicked;
            // One subscription per row, on the task itself. It outlives the row unless
            // UnloadTaskView removes it.
            task.Completed += OnTaskCompleted;
            // The row is instantiated without a parent, so it has to be given the tab's layer.
            row.SceneObject.SetLayer(SceneObject.Layer);
            if (animated)
                row.SetAlpha(0);
            // The alpha is set to 0 before this, so that an animated row is not seen at full
            // strength before its fade starts.
            _listView.Add(row);
            if (animated)
                fades.Add(row.Fade(1, TaskViewFadeDuration).ToTask());
        }

        // The fades run side by side, so the wait is about one fade long, however many rows there
        // are.
        await GameTask.WhenAll(fades);
    }

    public Sequence PlayShowAnimation()
    {
        var sequence = new Sequence().SetupLink(SceneObject);
        var k = 0;
        foreach (var row in Rows)
        {
            // Set at once for every row, not when its tween starts, so rows still waiting for
            // their turn are hidden.
            row.Transform.LocalScale = Vector3.Zero;
            // Each row starts one interval after the row before it. With the defaults the third
            // starts at 0.12 s and is full size at 0.37 s.
            sequence.Insert(k++ * _openAnimTransformsInterval,
                row.Transform.TweenScale(1, _openAnimTransformsDuration).SetEase(_openAnimEase).SetupLink(row.SceneObject));
        }

        return sequence;
    }

    /// <summary>Places the rows again in order. They stay the same rows: the list only forgets them, and releases none.</summary>
    public void SortTasks()
    {
        // Rows is a lazy view of the list's items, so it must be copied before the items are
        // cleared, or nothing would be left to add.
        var rows = Rows.ToList();
        _listView.Items.Clear();
        foreach (var row in Sorted(rows, row => row.Task))
            _listView.Add(row);
    }

    public async GameTask ClearDataAsync()
    {
        List<GameTask> fades = [];
        foreach (var row in Rows.ToList())
        {
            // Detached before the fade, so a row on its way out no longer answers clicks or
            // progress.
            UnloadTaskView(row);
            fades.Add(row.Fade(0, TaskViewFadeDuration).ToTask());
        }

        await GameTask.WhenAll(fades);
        _listView.Clear();
    }

    public void Unload()
    {
        foreach (var row in Rows.ToList())
            UnloadTaskView(row);
        _listView.Clear();
    }

    public override void OnShowStart() => _listView.SetContainerNormalizedPosition(0);

    /// <summary>
    /// Switches only the list's object, not the tab's own.
    /// </summary>
    public override void SetSelectedState(bool selected) => _listView.SceneObject.SetActive(selected);

    public override void OnHideComplete() => SetSelectedState(false);

    /// <summary>Unclaimed before claimed, completed before not, then by the configured order and the id.</summary>
    internal static IEnumerable<T> Sorted<T>(IEnumerable<T> items, Func<T, BaseTask> taskOf) => items
        .OrderBy(item => Tasks.IsTaskCollected(taskOf(item).ScheduleType, taskOf(item).Config))
        .ThenByDescending(item => taskOf(item).IsCompleted)
        .ThenBy(item => taskOf(item).Config.Order)
        .ThenBy(item => taskOf(item).Config.ID, StringComparer.Ordinal);

    private void UnloadTaskView(TaskView row)
    {
        row.Unload();
        row.ClaimClicked -= OnTaskClaimClicked;
        row.GoClicked -= OnTaskGoClicked;
        // Works after row.Unload because the row keeps its Task when it stops listening.
        row.Task.Completed -= OnTaskCompleted;
    }

    private void OnTaskClaimClicked(TaskView row) => TaskClaimClicked?.Invoke(row);

    private void OnTaskGoClicked(TaskView row) => TaskGoClicked?.Invoke(row);

    /// <summary>
    /// One task completing can move its row past others, so the whole tab is placed again.
    /// </summary>
    private void OnTaskCompleted(BaseTask task) => SortTasks();
}
