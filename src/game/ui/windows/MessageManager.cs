/*
 * Runs FamilyManager for Message windows, with its own list of loaded views.
 */
namespace Vesk.UI;

public sealed class MessageManager : FamilyManager<Message, MessageManager>
{
    /// <inheritdoc cref="FamilyManager{TTarget, TInstance}.Find"/>
    public static T? GetMessage<T>()
        where T : Message => Find<T>();
}
