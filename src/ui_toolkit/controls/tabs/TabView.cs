using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Keeps one of its tabs open. A click on another closes that one first, and then opens the other.</summary>
public class TabView : Element
{
    private Tab? _openedTab;
    private Tab? _nextTab;
    private bool _isTransition;

    public event Action<Tab>? OpenStarted;

    public event Action<Tab>? OpenCompleted;

    public event Action<Tab>? CloseStarted;

    public event Action<Tab>? CloseCompleted;

    [Authored]
    public List<Tab> Tabs { get; } = [];

    /// <summary>Switches at once and without events.</summary>
    /// <param name="updateIfSelected">Run the hooks of opening even if the tab is the open one.</param>
    public void Show(int tabIndex, bool updateIfSelected = false)
    {
        var tab = Tabs[tabIndex];
        if (tab != _openedTab)
            _openedTab?.CloseInstantly();
        else if (!updateIfSelected)
            return;

        _openedTab = tab;
        tab.OpenInstantly();
    }

    public void Open(int index) => Open(Tabs[index]);

    /// <summary>During a switch, the tab that was asked for last opens when the switch has ended.</summary>
    public void Open(Tab tab)
    {
        if (_isTransition)
            _nextTab = tab;
        else if (tab != _openedTab)
            Switch(_openedTab, tab);
    }

    /// <summary>Of the panels, only that of the open tab is active with the view.</summary>
    public void SetActive(bool isActive)
    {
        foreach (var tab in Tabs)
            tab.Content.SceneObject.SetActive(isActive && tab == _openedTab);
        SceneObject.SetActive(isActive);
    }

    protected override void OnCreated()
    {
        foreach (var tab in Tabs)
        {
            tab.Init();
            tab.Click += Open;
        }

        OnInit();
    }

    protected override void OnDestroyed()
    {
        foreach (var tab in Tabs)
        {
            tab.Terminate();
            tab.Click -= Open;
        }

        OnTerminate();
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnTerminate()
    {
    }

    private void Switch(Tab? previous, Tab tab)
    {
        _isTransition = true;
        if (previous is null)
        {
            OpenTab();
            return;
        }

        CloseStarted?.Invoke(previous);
        previous.Close(tab, () =>
        {
            CloseCompleted?.Invoke(previous);
            OpenTab();
        });

        void OpenTab()
        {
            _openedTab = tab;
            OpenStarted?.Invoke(tab);
            tab.Open(previous, () => EndSwitch(tab));
        }
    }

    private void EndSwitch(Tab tab)
    {
        OpenCompleted?.Invoke(tab);
        var next = _nextTab;
        (_isTransition, _nextTab) = (false, null);
        if (next is not null)
            Open(next);
    }
}
