using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>The one strip of counters, with a settings button, that each window shows on its own layer.</summary>
public sealed class TopBarPanel : Component
{
    private static TopBarPanel? _instance;

    [Authored] private readonly Transform _container = null!;
    [Authored] private readonly ResourceBar _resourceBar = null!;
    [Authored] private readonly Button _settingsButton = null!;
    [Authored] private readonly SerializedDictionary<TopBarPivot, Vector3> _resourceBarPositions = [];

    /// <summary>In world units: the least space between the last counter and the settings button.</summary>
    [Authored] private readonly float _settingsGap;

    private static TopBarPanel Instance =>
        _instance ?? throw new InvalidOperationException("The scene has no top bar.");

    /// <summary>Without resource types it shows the usual ones.</summary>
    public static void Show(int layer, TopBarContext context, params ResourceType[]? resourceTypes) =>
        Show(layer, context, TopBarPivot.TopLeft, resourceTypes);

    /// <inheritdoc cref="Show(int, TopBarContext, ResourceType[])"/>
    public static void Show(int layer, TopBarContext context, TopBarPivot pivot, params ResourceType[]? resourceTypes)
    {
        var bar = Instance;
        bar._container.SceneObject.SetLayer(layer);
        if (bar._resourceBarPositions.TryGetValue(pivot, out var position))
            bar._resourceBar.LocalPosition = position;

        if (resourceTypes is null or [])
            bar._resourceBar.SetDefaultResources(context);
        else
            bar._resourceBar.SetResources(context, resourceTypes);
        bar._settingsButton.SetVisible(context.ShowSettings);
        bar._container.SceneObject.SetActive(true);
        bar.FitCounters(context.ShowSettings);
    }

    public static void Hide() => Instance._container.SceneObject.SetActive(false);

    /// <summary>The counter that the last show gave to a resource, also while the bar is hidden.</summary>
    public static IRewardTargetable? GetPanel(ResourceType type) => Instance._resourceBar.GetPanel(type);

    /// <summary>More counters than fit beside the settings button shrink, from the first one's middle, until they do.</summary>
    private void FitCounters(bool besideSettings)
    {
        _resourceBar.Scale = Vector3.One;
        if (!besideSettings || _resourceBar.LastShown is not { } last)
            return;

        var origin = _resourceBar.Position.X;
        var (end, room) = (last.RecalculateBounds().Max.X, _settingsButton.RecalculateBounds().Min.X - _settingsGap);
        if (end > room && room > origin)
            _resourceBar.Scale = new Vector3((room - origin) / (end - origin));
    }

    protected override void OnCreated()
    {
        _instance = this;
        _settingsButton.Click += () => PopupManager.Open<SettingsPopup>();
    }
}
