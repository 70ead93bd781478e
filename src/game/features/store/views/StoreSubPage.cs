using Quillmar.Engine;
using Vesk.UI.StoreViews;
using static Vesk.Analytics.UI;

namespace Vesk.UI;

/// <summary>The main page's store tab. It is built at each showing of the main page.</summary>
public sealed class StoreSubPage : SubPage, IStoreViewWrapperContainer
{
    [Authored] private readonly StoreViewWrapper _storeViewWrapper = null!;

    public StoreViewWrapper Wrapper => _storeViewWrapper;

    public override void OnCreate() => _storeViewWrapper.OnCreate();

    public override GameTask Preload() => _storeViewWrapper.Preload();

    // The offers keep their effects while the main page is hidden: they stop when the store unloads.
    public override void OnShowStart()
    {
        Service.Analytics.UI.StoreOpened(StoreOpenSource.MainHubButton);
        MainPage.ShowTopBar();
        _storeViewWrapper.OnShowStart();
        base.OnShowStart();
    }

    public override void Unload()
    {
        _storeViewWrapper.Unload();
        base.Unload();
    }
}
