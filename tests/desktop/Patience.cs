using System;
using System.Runtime.CompilerServices;
using System.Threading;
using Xunit;

namespace Vesk.Tests;

internal static class Patience
{
    /// <summary>Never reached by a test that passes; it only keeps one that fails from hanging.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>Waits for something that another process or a native thread does.</summary>
    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string text = "")
    {
#pragma warning disable RS0030 // No game clock moves another process: only the wall clock can time it out.
        Assert.True(SpinWait.SpinUntil(condition, Limit), $"This never came true: {text}");
#pragma warning restore RS0030
    }
}
