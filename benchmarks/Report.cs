/*
 * Prints one result line, with the same number format in every culture.
 */
using System;

namespace Vesk.Benchmarks;

internal static class Report
{
    public static void Line(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.####}"));
}
