using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.UI.StoreViews;
using static Vesk.Analytics.UI;

namespace Vesk.UI;

/// <summary>The whole store over a level page, where the main page's store tab cannot be reached.</summary>
public sealed class StoreMessageBox : Message, IStoreViewWrapperContainer, IDataReceiver<StoreMessageBox.Data>
{
    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly StoreViewWrapper _storeViewWrapper = null!;

    private Data? _data;
    private bool _isBuilt;

    // A box over this one hides it, and its closing shows it again: the store then stays as the player left it.
    private bool _isCovered;

    public StoreViewWrapper Wrapper => _storeViewWrapper;

    /// <summary>Without data it opens on the first tab.</summary>
    public void SetData(Data data) => _data = data;

    public override GameTask OnCreate()
    {
        _storeViewWrapper.OnCreate();
        return GameTask.Completed;
    }

    public override async GameTask Preload()
    {
        if (_isBuilt)
            return;
        await _storeViewWrapper.Preload();
        _isBuilt = true;
    }

    protected override GameTask OnShowStart()
    {
        _closeButton.Click += OnCloseButtonClicked;
        TopBarPanel.Show(LayerManager.MessageBox, new TopBarContext());
        if (_isCovered)
        {
            _isCovered = false;
            return base.OnShowStart();
        }

        Service.Analytics.UI.StoreOpened(StoreOpenSource.InGameButton);
        if (_data is { } data)
            _storeViewWrapper.OnShowStart(data.TargetCategory);
        else
            _storeViewWrapper.OnShowStart();
        return base.OnShowStart();
    }

    protected override GameTask OnHideStart()
    {
        _isCovered = MessageManager.IsInStack(this);
        if (!_isCovered)
            _storeViewWrapper.OnHideStart();
        return base.OnHideStart();
    }

    protected override GameTask OnHideComplete()
    {
        if (!_isCovered)
            Unload();
        _closeButton.Click -= OnCloseButtonClicked;
        return base.OnHideComplete();
    }

    // However it closes, by its button, the back key or a redirect, the level page has no top bar, but the wheel of
    // fortune over it has its own. Closed while covered, it was not hidden again, and so still holds its store.
    protected override GameTask OnCloseComplete()
    {
        Unload();
        _isCovered = false;
        RestoreTopBar();
        _data = null;
        return base.OnCloseComplete();
    }

    protected override void OnRemove()
    {
        Unload();
        base.OnRemove();
    }

    private void Unload()
    {
        if (!_isBuilt)
            return;
        _storeViewWrapper.Unload();
        _isBuilt = false;
    }

    private static void RestoreTopBar()
    {
        if (PopupManager.IsTop<WheelOfFortunePopup>())
            WheelOfFortunePopup.ShowTopBar();
        else
            TopBarPanel.Hide();
    }

    private void OnCloseButtonClicked() => CloseByButton().Forget();

    private static async GameTask CloseByButton()
    {
        using var blocker = new BlockerScope(LayerManager.MessageBox);
        RestoreTopBar();
        await MessageManager.CloseLastAsync();
    }

    public sealed class Data(StoreCategory targetCategory)
    {
        public StoreCategory TargetCategory { get; } = targetCategory;
    }
}
