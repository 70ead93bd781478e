using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>The home screen between levels: a row of tabs, which starts on the hub each time it shows.</summary>
public sealed partial class MainPage : Page, IMainPage
{
    private const float MusicFadeSeconds = 1;

    /// <summary>The sub-pages lie side by side in it, further apart than any window is wide.</summary>
    [Authored] private readonly Transform _pagesContainer = null!;

    /// <summary>A tab without a sub-page stays locked.</summary>
    [Authored] private readonly SerializedDictionary<TabButton, SubPage?> _pagesMap = [];

    [Authored] private readonly AssetReference _mainMusic = null!;
    [Authored] private readonly RectTransform _buttonsContainer = null!;
    [Authored] private readonly StoreNotificationView? _storeNotificationView;
    [Authored] private readonly CollectionsNotificationView? _collectionsNotificationView;
    [Authored] private readonly SerializedDictionary<FeatureType, NotificationButton> _featuresNotifications = [];
    [Authored] private readonly SerializedDictionary<FeatureType, TabButton> _featuresTabButtons = [];

    private readonly Dictionary<SubPage, TabButton> _buttonsByPageMap = [];
    private readonly Dictionary<Type, SubPage> _pagesByTypeMap = [];
    private SubPage? _selectedPage;

    /// <summary>The tab in view; none before the first showing.</summary>
    public SubPage? SelectedSubPage => _selectedPage;

    private IEnumerable<SubPage> SubPages => _pagesByTypeMap.Values;

    public T? GetSubPage<T>()
        where T : SubPage => (T?)_pagesByTypeMap.GetValueOrDefault(typeof(T));

    /// <summary>Unlike a click on its tab, this opens a locked one too.</summary>
    public void OpenSubPage<T>()
        where T : SubPage
    {
        if (GetSubPage<T>() is { } page)
            MoveTo(page);
    }

    /// <summary>Moves to the store tab and shows the category there. Null when the page has no store tab.</summary>
    public IStoreViewWrapperContainer? OpenStoreSubPage(StoreCategory category)
    {
        if (GetSubPage<StoreSubPage>() is not { } store)
            return null;

        MoveTo(store);
        store.Wrapper.OnShowStart(category);
        return store;
    }

    /// <summary>The features whose unlock has somewhere to fly to on this page.</summary>
    public IEnumerable<FeatureType> FeaturesWithUnlockTargets =>
        _featuresNotifications.Keys.Union(_featuresTabButtons.Keys);

    public IFeatureUnlockTarget? GetFeatureUnlockTarget(FeatureType type) =>
        _featuresNotifications.TryGetValue(type, out var button) ? button : _featuresTabButtons.GetValueOrDefault(type);

    public override GameTask OnCreate()
    {
        foreach (var (tab, page) in _pagesMap)
        {
            tab.Click += () => OnTabClicked(page);
            if (page is null)
            {
                tab.SetState(TabButton.State.Locked);
                continue;
            }

            page.OnCreate();
            _buttonsByPageMap.Add(page, tab);
            _pagesByTypeMap.Add(page.GetType(), page);
        }

        return GameTask.Completed;
    }

    /// <summary>
    /// Has its pictures made beside its own preparation, those of the cards that the preload adds as well, so that its
    /// first frame waits for less of them.
    /// </summary>
    public override async GameTask Preload()
    {
        Drawing.UploadTexturesAhead(SceneObject);
        await GameTask.WhenAll(SubPages.Select(page => page.Preload()));
        Drawing.UploadTexturesAhead(SceneObject);
    }

    internal static void ShowTopBar() =>
        TopBarPanel.Show(LayerManager.Page, new TopBarContext(ShowSettings: true, RedirectOnClick: true));

    protected override GameTask OnOpenStart()
    {
        foreach (var page in SubPages)
            page.OnParentOpenStart();
        return GameTask.Completed;
    }

    protected override GameTask OnShowStart()
    {
        foreach (var (tab, page) in _pagesMap)
            tab.SetState(page is { IsUnlocked: true } ? TabButton.State.Inactive : TabButton.State.Locked);
        _storeNotificationView?.Init();
        _collectionsNotificationView?.Init();
        foreach (var page in SubPages)
            page.OnParentShowStart();

        _selectedPage = _pagesByTypeMap[typeof(HubSubPage)];
        BringIntoView(_selectedPage);
        _buttonsByPageMap[_selectedPage].SetState(TabButton.State.Active);
        return base.OnShowStart();
    }

    protected override async GameTask OnShowComplete()
    {
        ShowTopBar();
        SoundManager.PlayRemoteMusic(_mainMusic, loop: true, MusicFadeSeconds, MusicFadeSeconds, BlendType.Crossfade);
        await base.OnShowComplete();
        ExecuteOpenActions().Forget();
    }

    protected override GameTask OnHideStart()
    {
        _storeNotificationView?.Unsubscribe();
        _collectionsNotificationView?.Unsubscribe();
        _selectedPage?.OnHideStart();
        return base.OnHideStart();
    }

    protected override GameTask OnHideComplete()
    {
        _selectedPage?.OnHideComplete();
        foreach (var page in SubPages)
            page.Unload();
        return base.OnHideComplete();
    }

    private void OnTabClicked(SubPage? page)
    {
        if (page is { IsUnlocked: true })
            MoveTo(page);
        else
            FloatingMessage.Show(Texts.Get("FloatingMessage/CompleteLevelsToUnlockFeatures"), LayerManager.Page);
    }

    private void MoveTo(SubPage page)
    {
        if (_selectedPage is not { } previous || previous == page)
            return;

        _buttonsByPageMap[previous].PlayChangeStateAnimation(active: false);
        _buttonsByPageMap[page].PlayChangeStateAnimation(active: true)
            .OnUpdate(() => LayoutGroup.Rebuild(_buttonsContainer));

        using var blocker = new BlockerScope(LayerManager.Page);
        previous.OnHideStart();
        page.OnShowStart();
        BringIntoView(page);
        page.OnShowComplete();
        previous.OnHideComplete();
        _selectedPage = page;
    }

    private void BringIntoView(SubPage page) => _pagesContainer.SetLocalPosition(x: -page.Transform.LocalPosition.X);
}
