using System.Linq;
using Xunit;

namespace Vesk.Tests.Scenarios;

internal static class LevelNumbers
{
    /// <summary>The numbers of a classic location's ten levels.</summary>
    public static TheoryData<int> OfLocation => [.. Enumerable.Range(1, 10)];
}
