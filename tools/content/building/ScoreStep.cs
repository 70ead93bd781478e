using System;
using System.IO;
using Vesk.ContentTool.Sound;

namespace Vesk.ContentTool;

/// <summary>Bakes a score, which is any YAML file in the sounds folder, into a sound at the same path.</summary>
internal sealed record ScoreStep(string File) : BuildStep(File, Recipes.Sound, [File])
{
    public static bool Takes(string file) =>
        file.StartsWith("sounds/", StringComparison.Ordinal) && ContentPaths.HasExtension(file, ".yaml");

    public override void Run(StepContext context) =>
        context.Write(Path.ChangeExtension(File, ".wav"), ScoreBaker.Bake(File, context.ReadText(File)));
}
