using System.Linq;
using System.Reflection;

namespace Vesk.ContentTool;

/// <summary>
/// Hashes of the code behind each kind of step, which the project file works out. The assembly's own identity would
/// not do: it changes with every commit and configuration, and everything would be baked again.
/// </summary>
internal static class Recipes
{
    public static string Art => field ??= Read("ArtRecipe");

    public static string Sound => field ??= Read("SoundRecipe");

    private static string Read(string key) => typeof(Recipes).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(entry => entry.Key == key).Value!;
}
