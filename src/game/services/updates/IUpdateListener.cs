/*
 * Implemented by plain objects that UpdatableService calls on each UpdateReceived.
 */
namespace Vesk;

public interface IUpdateListener
{
    void OnUpdated();
}
