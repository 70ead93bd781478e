/*
 * Runs FamilyManager for Popup windows, with its own list of loaded views.
 */
namespace Vesk.UI;

public sealed class PopupManager : FamilyManager<Popup, PopupManager>
{
    /// <inheritdoc cref="FamilyManager{TTarget, TInstance}.Find"/>
    public static T? GetPopup<T>()
        where T : Popup => Find<T>();
}
