using System;
using Quillmar.UI.Flow;

namespace Vesk.UI;

public sealed class PageManager : FamilyManager<Page, PageManager>
{
    /// <inheritdoc cref="FamilyManager{TTarget, TInstance}.Find"/>
    public static T? GetPage<T>()
        where T : Page => Find<T>();

    /// <summary>Like <see cref="GetPage{T}"/>, for a page that the caller knows to be open: fails unless it is.</summary>
    public static T RequirePage<T>()
        where T : Page => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is open.");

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
