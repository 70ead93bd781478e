using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Debug;

/// <summary>
/// Lists the options of every container added to it, by category, in a panel over the game that F1 opens and closes.
/// It exists only once a container has been added.
/// </summary>
public sealed class DebugPanel : Component
{
    private const string ViewTemplate = "ui/debug/DebugPanel";

    private static DebugPanel? _instance;

    private readonly List<object> _containers = [];
    private DebugPanelView? _view;

    public static bool Exists => _instance.IsAlive();

    public static bool IsOpen => _instance.IsAlive() && _instance._view.IsAlive();

    /// <summary>What the open panel shows, for whoever drives it.</summary>
    public static DebugPanelView? View => _instance.IsAlive() && _instance._view.IsAlive() ? _instance._view : null;

    public static void AddOptionsContainer(object container)
    {
        if (!_instance.IsAlive())
            _instance = Persistent.Create<DebugPanel>($"[Singleton]{nameof(DebugPanel)}");
        _instance._containers.Add(container);
    }

    public static void Toggle()
    {
        if (View is { } view)
            view.Close();
        else if (_instance.IsAlive())
            _instance.Open();
    }

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.F1))
            Toggle();
    }

    private void Open()
    {
        var view = ContentLibrary.Borrow<Template>(ViewTemplate).Instantiate();
        view.KeepAcrossScenes();
        _view = view.RequireComponent<DebugPanelView>();
        _view.Show(_containers.SelectMany(DebugOption.Read));
    }
}
