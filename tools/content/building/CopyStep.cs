namespace Vesk.ContentTool;

/// <summary>For files that the game reads as they were written.</summary>
internal sealed record CopyStep(string File) : BuildStep(File, "copy", [File])
{
    public override void Run(StepContext context) => context.Write(File, context.ReadBytes(File));
}
