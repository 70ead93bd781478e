using System.Globalization;

namespace Vesk;

public static class ResourceAmountUtility
{
    /// <summary>Short enough for a counter, and the same in every language: 999, 1k, 1,5k.</summary>
    public static string GetAmountDisplayText(int amount) => amount < 1000
        ? amount.ToString(CultureInfo.InvariantCulture)
        : (amount / 1000f).ToString("#.#", CultureInfo.InvariantCulture).Replace('.', ',') + "k";
}
