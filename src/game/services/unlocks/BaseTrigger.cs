using System;
using System.Globalization;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Unlocks;

/// <summary>One part of an unlock condition. Once it is met, it stays met.</summary>
public abstract class BaseTrigger
{
    /// <summary>Raised at most once, and not for a trigger that is met from the start.</summary>
    public event Action? Completed;

    public bool IsCompleted { get; protected set; }

    protected static Data.Game Game => Service.Data.Game;

    public virtual string GetUnlockText() => "";

    protected static int ParseNumber(string parameter) => int.Parse(parameter, CultureInfo.InvariantCulture);

    /// <summary>A location without a view goes by its id.</summary>
    protected static string NameOfLocation(string locationId) =>
        Service.Configs.Require<Config.LocationsConfig>().GetViewConfig(locationId)?.DisplayName ?? locationId;

    protected void OnCompleted()
    {
        IsCompleted = true;
        Completed?.Invoke();
    }

    /// <summary>The player's value stands on the left. An unknown operator is never true.</summary>
    public static class Comparison
    {
        public static bool IsValid(int current, string? @operator, int configured) =>
            Compare(current, @operator, configured, current == configured);

        public static bool IsValid(float current, string? @operator, float configured) =>
            IsValid((double)current, @operator, configured);

        public static bool IsValid(double current, string? @operator, double configured) =>
            Compare(current, @operator, configured, Maths.Approximately((float)current, (float)configured));

        private static bool Compare<T>(T current, string? @operator, T configured, bool areEqual)
            where T : INumber<T> => @operator switch
            {
                ">" => current > configured,
                "<" => current < configured,
                ">=" => current >= configured,
                "<=" => current <= configured,
                "==" => areEqual,
                "!=" => !areEqual,
                _ => false,
            };
    }
}
