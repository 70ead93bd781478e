using Quillmar.UI.Flow;

namespace Vesk.UI;

public sealed class PageManager : FamilyManager<Page, PageManager>
{
    /// <inheritdoc cref="FamilyManager{TTarget, TInstance}.Find"/>
    public static T? GetPage<T>()
        where T : Page => Find<T>();

    /// <summary>Whether a page of exactly that class is open, on top or covered.</summary>
    public static bool IsInStack<T>()
        where T : Page => Instance.CurrentStrategy.IsInStack<T>();

    /// <summary>Starts to close the top page, unless it is an <see cref="IMainPage"/>.</summary>
    public static new void CloseLast()
    {
        if (!typeof(IMainPage).IsAssignableFrom(TopContext?.ViewType))
            ((Manager)Instance).CloseLast();
    }
}
