using System.Collections.Generic;

namespace Vesk.ContentTool;

/// <summary>
/// Turns some source files into some built files. It runs again only when its inputs or its recipe change.
/// </summary>
/// <param name="Name">Unique in a build: the path of the file or folder that it is for.</param>
/// <param name="Recipe">Changes whenever the code that does the work does.</param>
internal abstract record BuildStep(string Name, string Recipe, IReadOnlyList<string> Inputs)
{
    /// <summary>Steps run side by side. What is sound in a faulty step should still be written, for previews.</summary>
    public abstract void Run(StepContext context);
}
