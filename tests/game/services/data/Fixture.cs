using System;
using System.Globalization;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;

namespace Vesk.Tests;

/// <summary>A small world, and the moves that a player's data is made of.</summary>
internal static class Fixture
{
    public static FeatureUnlockService Features => Services.Require<FeatureUnlockService>();

    /// <summary>Starts the services with these features alone, and lets the first boosters arrive.</summary>
    /// <param name="features">The entries of a YAML map from feature to condition.</param>
    public static DataService Start(this HeadlessGame game, string features = "")
    {
        Boot.Replace<FeatureUnlockConfig>($"unlockConditions: {{{features}}}\nwaitUnlockFeatureTypes: {{Journey: ~}}");
        Boot.Replace<LocationsConfig>("""
            configsMap:
              Beach: {gameMode: Classic, unlockCondition: [Initial]}
              Winter: {gameMode: Premium, unlockCondition: [Initial]}
              Market: {gameMode: Classic, unlockCondition: [LevelComplete Beach 2]}
              Pond: {gameMode: Puzzle, unlockCondition: [CompletedLevelsCount >= 3]}
            viewConfigsMap:
              Beach: {displayNameEntry: Locations/Beach}
            """);
        Boot.Replace<EpisodesConfig>("""
            episodes:
              Beach: {locationID: Beach}
              Market: {locationID: Market}
              Pond: {locationID: Pond}
            """);
        game.StartServices();
        game.Step(2);
        return Service.Data;
    }

    public static void CompleteLevel(string episode = "Beach", string level = "Level")
    {
        Service.Data.Game.OnLevelSelected(episode, level);
        Service.Data.Game.OnLevelCompleted(level);
    }

    /// <summary>Moves the clock as a sleeping computer would.</summary>
    public static void Skip(this HeadlessGame game, TimeSpan time)
    {
        game.Clock.Advance(time);
        game.Step(2);
    }

    /// <summary>What a kill would leave of a record.</summary>
    public static T OnDisk<T>()
        where T : class, new() => Storage.Load<T>(EncryptionUtilities.GetMD5Hash(typeof(T).Name)) ?? new T();

    /// <summary>Leaves a record as an earlier run would have.</summary>
    public static void PutOnDisk<T>(T record)
        where T : class => Storage.Save(record, EncryptionUtilities.GetMD5Hash(typeof(T).Name));

    /// <summary>A game that starts at a reading of the wall clock in a time zone.</summary>
    public static GameOptions At(string localTime, string zone)
    {
        var timeZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        var time = DateTime.Parse(localTime, CultureInfo.InvariantCulture);
        return new() { StartTime = TimeZoneInfo.ConvertTimeToUtc(time, timeZone), TimeZone = timeZone };
    }
}
