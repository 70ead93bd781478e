/*
 * Runs DamagedSaves with one kind of damage per class, and once among the leftovers of a broken
 * write, all on the one set of saves that its Lazy plays out for whichever test asks first while
 * the others wait.
 */
using Xunit;

namespace Vesk.Tests.Scenarios;

// One class for each kind of damage, so that they run side by side.
public sealed class TruncatedSavesTests
{
    [Fact]
    public void Each_file_cut_in_half_in_turn_is_set_aside_and_the_rest_kept() => DamagedSaves.DamageEachFile(Damage.Truncated);
}

public sealed class GarbledSavesTests
{
    [Fact]
    public void Each_file_turned_to_garbage_in_turn_is_set_aside_and_the_rest_kept() => DamagedSaves.DamageEachFile(Damage.Garbage);
}

public sealed class EmptiedSavesTests
{
    [Fact]
    public void Each_file_emptied_in_turn_is_set_aside_and_the_rest_kept() => DamagedSaves.DamageEachFile(Damage.Empty);
}

public sealed class LeftoverSavesTests
{
    [Fact]
    public void Drafts_a_commit_list_and_damaged_preferences_left_behind_are_seen_to() => DamagedSaves.StartAmongLeftovers();
}
