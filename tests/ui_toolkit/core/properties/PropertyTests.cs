/*
 * Checks when Property.Set treats a value as changed and what its callback can read and replace.
 */
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class PropertyTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(float.NaN, float.NaN, false)]
    public void Only_a_different_value_is_a_change(float field, float value, bool changes)
    {
        // NaN counts as equal to itself, which the == operator would deny.
        Assert.Equal(changes, Property.Set(ref field, ref value));
        Assert.Equal(value, field);
    }

    [Fact]
    public void A_callback_sees_a_new_value_but_an_old_reference_and_may_replace_either()
    {
        var (number, next, text) = (1, 2, "old");

        // The field already holds 2 here, so the callback yields 20.
        Property.Set(ref number, ref next, (ref current, ref value) => value = current * 10);
        Property.Set(ref text, "new", (ref current, ref value) => value = current + value);
        // The field's text was joined at run time, so strings are compared by content.
        Property.Set(ref text, "oldnew", () => Assert.Fail("Nothing changed."));

        Assert.Equal((20, "oldnew"), (number, text));
    }
}
