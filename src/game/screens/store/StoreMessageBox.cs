/*
 * Hosts the store view in a message box and passes the box's lifecycle on to it: create, preload,
 * show, hide and unload. SetData may name a category before the show; OnShowStart reads it, and it
 * is forgotten once the box has closed. The top bar is shown with the box and hidden again when it
 * closes.
 */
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

    public StoreViewWrapper Wrapper => _storeViewWrapper;

    /// <summary>Without data it opens on the first tab.</summary>
    public void SetData(Data data) => _data = data;

    public override GameTask OnCreate()
    {
        _storeViewWrapper.OnCreate();
        return GameTask.Completed;
    }

    public override GameTask Preload() => _storeViewWrapper.Preload();

    protected override GameTask OnShowStart()
    {
        _closeButton.Click += OnCloseButtonClicked;
        Service.Analytics.UI.StoreOpened(StoreOpenSource.InGameButton);
        // The default context leaves out the settings button and lets the counters' plus buttons
        // answer clicks.
        TopBarPanel.Show(LayerManager.MessageBox, new TopBarContext());
        if (_data is { } data)
            _storeViewWrapper.OnShowStart(data.TargetCategory);
        else
            _storeViewWrapper.OnShowStart();
        return base.OnShowStart();
    }

    protected override GameTask OnHideStart()
    {
        _storeViewWrapper.OnHideStart();
        return base.OnHideStart();
    }

    protected override GameTask OnHideComplete()
    {
        // Unloaded only when hiding is complete, since the views are still on screen while the box
        // animates out.
        _storeViewWrapper.Unload();
        _closeButton.Click -= OnCloseButtonClicked;
        return base.OnHideComplete();
    }

    // However it closes, by its button, the back key or a redirect, the level page has no top bar.
    protected override GameTask OnCloseComplete()
    {
        RestoreTopBar();
        // Cleared so that a later opening without data does not land on the category of this one.
        _data = null;
        return base.OnCloseComplete();
    }

    private static void RestoreTopBar() => TopBarPanel.Hide();

    private void OnCloseButtonClicked() => CloseByButton().Forget();

    private static async GameTask CloseByButton()
    {
        using var blocker = new BlockerScope(LayerManager.MessageBox);
        // Hides the bar as the closing begins instead of after it. OnCloseComplete hides it once
        // more, which also covers closings that do not come through here.
        RestoreTopBar();
        await MessageManager.CloseLastAsync();
    }

    public sealed class Data(StoreCategory targetCategory)
    {
        public StoreCategory TargetCategory { get; } = targetCategory;
    }
}
