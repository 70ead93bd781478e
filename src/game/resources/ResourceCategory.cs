/*
 * Divides resources into currencies and boosters, as ResourceConfig.Category records.
 */
namespace Vesk;

public enum ResourceCategory
{
    Currency,
    Booster,
}
