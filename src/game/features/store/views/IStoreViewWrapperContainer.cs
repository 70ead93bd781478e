using Vesk.UI.StoreViews;

namespace Vesk.UI;

/// <summary>A window that shows the store.</summary>
public interface IStoreViewWrapperContainer
{
    StoreViewWrapper Wrapper { get; }
}
