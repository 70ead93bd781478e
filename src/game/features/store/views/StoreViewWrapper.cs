using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.UI.StoreViews;

/// <summary>
/// The store's tabs side by side, of which one is in view. Its hosts, the main page's store tab and the store box over
/// a level, hand it their window steps.
/// </summary>
public sealed class StoreViewWrapper : Component
{
    /// <summary>Slid so that the chosen tab is in view.</summary>
    [Authored] private readonly Transform _tabsContainer = null!;

    /// <summary>The first is the one it opens on.</summary>
    [Authored] private readonly SerializedDictionary<TabButton, StoreTab> _tabsMap = [];

    [Authored] private readonly AssetReference _refreshPanelReference = null!;
    [Authored] private readonly AssetReference _headerReference = null!;
    [Authored] private readonly SerializedDictionary<StoreCategory, AssetReference> _categoryPanelReferences = [];
    [Authored] private readonly SerializedDictionary<StoreCategory, AssetReference> _categoryItemReferences = [];

    private readonly Dictionary<StoreTab, TabButton> _buttonsByTabMap = [];
    private StoreTab? _selectedTab;

    public IEnumerable<StoreTab> Tabs => _tabsMap.Values;

    /// <summary>Null before the first show.</summary>
    public StoreTab? SelectedTab => _selectedTab;

    public TabButton GetButton(StoreTab tab) => _buttonsByTabMap[tab];

    public void OnCreate()
    {
        foreach (var (button, tab) in _tabsMap)
        {
            button.Click += () => MoveToTab(tab);
            _buttonsByTabMap.Add(tab, button);
        }
    }

    public GameTask Preload() => GameTask.WhenAll(Tabs.Select(tab => tab.Preload(
        _refreshPanelReference, _headerReference, _categoryPanelReferences, _categoryItemReferences)));

    public void OnShowStart() => Show(Tabs.FirstOrDefault());

    /// <summary>With a category that no tab holds, the first tab shows, at its start.</summary>
    public void OnShowStart(StoreCategory category)
    {
        var tab = GetTabContainsCategory(category);
        Show(tab ?? Tabs.FirstOrDefault());
        tab?.ScrollToCategory(category, "");
    }

    public StoreTab? GetTabContainsCategory(StoreCategory category) =>
        Tabs.FirstOrDefault(tab => tab.ContainsCategory(category));

    /// <summary>As a click on the tab's button does; nothing when it is in view already.</summary>
    public void MoveToTab(StoreTab tab)
    {
        if (_selectedTab == tab)
            return;

        var previous = _selectedTab;
        previous?.OnHideStart();
        tab.OnShowStart();
        tab.SetSelectedState(true);
        BringIntoView(tab);
        _buttonsByTabMap[tab].PlayChangeStateAnimation(active: true);
        if (previous is not null)
        {
            _buttonsByTabMap[previous].PlayChangeStateAnimation(active: false);
            previous.OnHideComplete();
        }

        _selectedTab = tab;
    }

    public void OnHideStart()
    {
        foreach (var tab in Tabs)
            tab.OnParentViewHideStart();
    }

    public void Unload()
    {
        foreach (var tab in Tabs)
            tab.Unload();
    }

    private void Show(StoreTab? active)
    {
        foreach (var (button, tab) in _tabsMap)
        {
            var selected = tab == active;
            tab.SetSelectedState(selected);
            button.SetState(selected ? TabButton.State.Active : TabButton.State.Inactive);
            if (selected)
            {
                _selectedTab = tab;
                BringIntoView(tab);
            }
        }

        foreach (var tab in Tabs)
            tab.OnShowStart();
    }

    private void BringIntoView(StoreTab tab) => _tabsContainer.SetLocalPosition(x: -tab.Transform.LocalPosition.X);
}
