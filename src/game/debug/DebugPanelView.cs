/*
 * Builds the debug panel's tabs and rows from a list of options and takes it down again. Show runs
 * once after the view is created: it keeps the options, makes a tab per category and selects the
 * first. Select replaces the rows, and each tab calls it for its own category. Controls are
 * registered with the InputManager filter as they appear and taken out before they are destroyed,
 * so the two sides must stay in step. Per-frame updates refresh the rows and watch Escape.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Debug;

/// <summary>
/// The debug panel as it is drawn: the build's identity, a tab per category and the rows of the chosen one. While it
/// is open nothing else takes input, Escape included, and every value is read again a few times a second.
/// </summary>
public sealed class DebugPanelView : Component
{
    private const int FramesBetweenRefreshes = 10;

    [Authored] private readonly SdfText _buildInfo = null!;
    [Authored] private readonly BaseButton _closeButton = null!;
    [Authored] private readonly Transform _tabsContainer = null!;
    [Authored] private readonly Transform _rowsContainer = null!;
    [Authored] private readonly DebugOptionRow _tabPrefab = null!;
    [Authored] private readonly SerializedDictionary<DebugOptionKind, DebugOptionRow> _rowPrefabs = [];

    private readonly List<DebugOptionRow> _tabs = [];
    private readonly List<DebugOptionRow> _rows = [];
    private IReadOnlyList<DebugOption> _options = [];
    private bool _isEditing;
    /// <summary>
    /// Decided when Escape is pressed and used when it is released, which may be several frames
    /// later.
    /// </summary>
    private bool _escapeEndsEntry;

    public string Category { get; private set; } = "";

    public IEnumerable<string> Categories => _tabs.Select(tab => tab.Option.Name);

    public IReadOnlyList<DebugOptionRow> Rows => _rows;

    public IEnumerable<DebugOptionRow> Tabs => _tabs;

    /// <summary>The branch, the commit's first digits, its date and the build's number.</summary>
    public static string BuildInfo
    {
        get
        {
            // A build without a date has 0 here and shows as 1970-01-01 00:00. A commit of eight
            // characters or fewer is shown whole.
            var date = DateTimeOffset.FromUnixTimeSeconds(Version.BuildDate).UtcDateTime;
            var commit = Version.Commit.Length > 8 ? Version.Commit[..8] : Version.Commit;
            return string.Create(
                CultureInfo.InvariantCulture,
                $"{Version.Branch} {commit} · {date:yyyy-MM-dd HH:mm} UTC · build {Version.BuildNumber}");
        }
    }

    public void Show(IEnumerable<DebugOption> options)
    {
        // Copied into a list because the sequence is lazy and gets walked again on every Select;
        // without the copy the containers would be read anew each time.
        _options = [.. options];
        _buildInfo.Text = BuildInfo;
        _closeButton.Click += Close;
        InputManager.SetFilter(_closeButton);
        // Tabs follow the order in which categories first appear among the options. A tab is
        // itself a row, bound to a command named after its category.
        foreach (var category in _options.Select(option => option.Category).Distinct())
            _tabs.Add(Add(_tabPrefab, _tabsContainer, DebugOption.Command(category, () => Select(category))));
        InputManager.SetFilter(_tabs.SelectMany(ControlsOf));
        LayoutGroup.Rebuild(_tabsContainer);
        if (_tabs.Count > 0)
            Select(_tabs[0].Option.Name);
    }

    public void Select(string category)
    {
        Category = category;
        foreach (var row in _rows)
        {
            // Must come before the destruction, while the row's controls can still be collected
            // from its children.
            InputManager.UnSetFilter(ControlsOf(row));
            row.SceneObject.Destroy();
        }

        _rows.Clear();
        foreach (var option in _options.Where(option => option.Category == category))
        {
            // An option whose kind has no row template is left out.
            if (_rowPrefabs.GetValueOrDefault(option.Kind) is { } prefab)
                _rows.Add(Add(prefab, _rowsContainer, option));
        }

        InputManager.SetFilter(_rows.SelectMany(ControlsOf));
        LayoutGroup.Rebuild(_rowsContainer);
    }

    public void Close()
    {
        // A second call, such as the close button and Escape in one frame, finds the object gone
        // and does nothing.
        if (!SceneObject.IsAlive())
            return;

        // Covers the same controls that Show and Select registered: tabs, current rows and the
        // close button.
        InputManager.UnSetFilter(_tabs.Concat(_rows).SelectMany(ControlsOf).Append(_closeButton));
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    protected override void OnUpdate()
    {
        // Runs on frames 10, 20, 30 and so on, which is six times a second at 60 frames per
        // second.
        if (Time.Frame % FramesBetweenRefreshes != 0)
            return;

        foreach (var row in _rows)
            row.Refresh();
    }

    // The Escape that ends typing into a row does not also close the panel when it is let go.
    protected override void OnLateUpdate()
    {
        // Here _isEditing still holds the previous frame's state, as it is updated last. If Escape
        // ends typing in frame 50, the state from frame 49 says a field was active, so the release
        // leaves the panel open.
        if (Input.WasPressed(Key.Escape))
            _escapeEndsEntry = _isEditing;
        if (Input.WasReleased(Key.Escape) && !_escapeEndsEntry)
            Close();
        _isEditing = _rows.Any(row => row.IsEditing);
    }

    /// <summary>
    /// Inactive controls are included, so that the same set is found when registering and when
    /// removing, whatever is hidden in between.
    /// </summary>
    private static IEnumerable<IControl> ControlsOf(DebugOptionRow row) =>
        row.GetComponentsInChildren<IControl>(includeInactive: true);

    private DebugOptionRow Add(DebugOptionRow prefab, Transform container, DebugOption option)
    {
        var instance = SceneObject.Instantiate(prefab.SceneObject, container);
        instance.Name = option.Name;
        // The copy takes the panel's layer and is switched on here, so the template may itself be
        // inactive.
        instance.SetLayer(SceneObject.Layer).SetActive(true);
        var row = instance.RequireComponent<DebugOptionRow>();
        row.Bind(option);
        return row;
    }
}
