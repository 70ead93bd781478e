/*
 * Checks the numbers that eases, curves and gradients give. Eases are compared with known points
 * and then sampled closely for jumps; curves and gradients are parsed from their one-line text and
 * evaluated at a time. The last test feeds the same faulty texts to both parsers, which must each
 * throw FormatException.
 */
using System;
using System.Linq;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class CurveTests
{
    [Theory]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.InOutBack, 0.24f, -0.1f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_have_their_usual_shapes(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Evaluate(t), 0.001f);

    [Fact]
    public void Every_ease_gets_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Steps of 0.0001 with a limit of 0.02 leave room for steep starts: OutCirc's first
            // step is about sqrt(0.0002) = 0.014.
            var values = Enumerable.Range(0, 10_001).Select(i => ease.Evaluate(i / 10_000f)).ToArray();
            Assert.Equal((0, 1), (values[0], values[^1]));
            Assert.True(values.Zip(values[1..], (a, b) => MathF.Abs(a - b)).Max() < 0.02f, ease.ToString());
        }
    }

    /// <summary>
    /// A key is a time and a value, then optionally the slopes before and after it. In "0 0 9 2, 1
    /// 1 0 9" the two nines lie outside the curve and do not count: halfway, 0.5 + 2 / 8 = 0.75.
    /// Times outside the keys give the nearest end's value, and of two keys at one time the later
    /// wins.
    /// </summary>
    [Theory]
    [InlineData("0.5", 7, 0.5f)]
    [InlineData("InQuad", 0.5f, 0.25f)]
    [InlineData("0 0, 2 4", 0.5f, 1)]
    [InlineData("1 3, 2 4", -1, 3)]
    [InlineData("1 3, 2 4", 9, 4)]
    [InlineData("linear 0 0, 0.2 1, 1 0", 0.4f, 0.75f)]
    [InlineData("0 0 0, 1 1 0", 0.25f, 0.15625f)]
    [InlineData("0 0 9 2, 1 1 0 9", 0.5f, 0.75f)]
    [InlineData("0 1, 0.5 1, 0.5 0, 1 0", 0.5f, 0)]
    public void A_curve_is_read_from_one_line(string text, float time, float expected) =>
        Assert.Equal(expected, Curve.Parse(text).Evaluate(time), 1e-5f);

    [Fact]
    public void A_smooth_curve_stays_between_its_keys()
    {
        // A steep rise followed by a nearly flat stretch is where a smooth curve would tend to
        // overshoot.
        var curve = Curve.Through((0, 0), (0.05f, 1), (0.9f, 1.05f), (1, 0));
        Assert.All(Enumerable.Range(0, 101), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1.05001f));
    }

    /// <summary>
    /// Colours without times are spread evenly, here at 0, 0.5 and 1, so 0.75 is halfway from
    /// opaque green to clear blue. A fixed gradient does not blend: just past 0.5 it already shows
    /// the next key's colour.
    /// </summary>
    [Theory]
    [InlineData("#f00, #0f0, #00f0", 0.75f, 0, 0.5f, 0.5f, 0.5f)]
    [InlineData("0.5 #f00, 0.75 #00f", 0.25f, 1, 0, 0, 1)]
    [InlineData("0.5 #f00, 0.75 #00f", 2, 0, 0, 1, 1)]
    [InlineData("fixed 0.5 #f00, 1 #00f", 0.51f, 0, 0, 1, 1)]
    [InlineData("#0f0", 0.3f, 0, 1, 0, 1)]
    public void A_gradient_is_read_from_one_line(string text, float time, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Gradient.Parse(text).Evaluate(time));

    /// <summary>
    /// A text may be faulty for a different reason in each parser: "1 0, 0 1" has its times in the
    /// wrong order as a curve and no colours as a gradient.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Outback")]
    [InlineData("1 0, 0 1")]
    [InlineData("0 0, 1")]
    [InlineData("0 0, 1 NaN")]
    [InlineData("wavy 0 0, 1 1")]
    [InlineData("1 #fff, 0 #000")]
    [InlineData("wavy #fff, #000")]
    public void Faulty_keys_are_refused(string text)
    {
        Assert.Throws<FormatException>(() => Curve.Parse(text));
        Assert.Throws<FormatException>(() => Gradient.Parse(text));
    }
}
