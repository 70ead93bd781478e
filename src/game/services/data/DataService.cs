using System;
using Quillmar;
using Quillmar.Engine;
using Vesk.Data;
using Vesk.Data.DailyTasks;

namespace Vesk;

/// <summary>Owns the managers of the player's data. They exist once it has started.</summary>
public sealed class DataService : Service
{
    public Common Common { get; private set; } = null!;

    public Data.Game Game { get; private set; } = null!;

    public Resources Resources { get; private set; } = null!;

    public LevelRewards LevelRewards { get; private set; } = null!;

    public UnclaimedRewards UnclaimedRewards { get; private set; } = null!;

    public Settings Settings { get; private set; } = null!;

    public Data.Tutorial Tutorial { get; private set; } = null!;

    public Store Store { get; private set; } = null!;

    public Locations Locations { get; private set; } = null!;

    public Tasks Tasks { get; private set; } = null!;

    public DailyRewards DailyRewards { get; private set; } = null!;

    public WelcomeBack WelcomeBack { get; private set; } = null!;

    public WheelOfFortune WheelOfFortune { get; private set; } = null!;

    public PiggyBank PiggyBank { get; private set; } = null!;

    public Collections Collections { get; private set; } = null!;

    public FeatureUnlock FeatureUnlock { get; private set; } = null!;

    /// <summary>
    /// Has the first save and load of every record that the managers own rehearsed on another thread from now on
    /// (<see cref="Storage.Prepare"/>), so that the start's first reads of them compile and describe nothing.
    /// </summary>
    public static void PrepareRecords()
    {
        foreach (var property in typeof(DataService).GetProperties())
        {
            if (RecordOf(property.PropertyType) is { } record)
                Storage.Prepare(record);
        }
    }

    private static Type? RecordOf(Type? manager)
    {
        for (; manager is not null; manager = manager.BaseType)
        {
            if (manager.IsGenericType && manager.GetGenericTypeDefinition() == typeof(BaseDataManager<>))
                return manager.GenericTypeArguments[0];
        }

        return null;
    }

    // The order matters: a manager's constructor may use those above it.
    public override GameTask OnRegistered(Progresses progresses)
    {
        Common = new();
        Common.OnCreated();
        Game = new();
        Resources = new();
        LevelRewards = new(Game, Resources);
        UnclaimedRewards = new(Resources);
        Settings = new();
        Tutorial = new();
        Store = new();
        Locations = new();
        Tasks = new();
        DailyRewards = new();
        WelcomeBack = new();
        WheelOfFortune = new();
        WheelOfFortune.OnCreated();
        PiggyBank = new();
        Collections = new();
        FeatureUnlock = new();
        return GameTask.Completed;
    }
}
