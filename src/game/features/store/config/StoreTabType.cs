/*
 * Names the store's tabs, by which StoreConfig files their category orders.
 */
namespace Vesk.Config;

public enum StoreTabType
{
    GameShop,
    BucksMarket,
}
