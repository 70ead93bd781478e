/*
 * Lists the kinds of interaction that an object's meta config can name.
 */
namespace Vesk.Config;

public enum InteractiveObjectType
{
    ItemSpawner,
}
