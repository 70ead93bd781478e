using System.CommandLine;
using System.IO;
using Vesk.ContentTool;

var source = new Option<DirectoryInfo>("--source") { Description = "The content's sources. [default: content]", Recursive = true };
var built = new Option<DirectoryInfo>("--built") { Description = "Where it is built. [default: artifacts/content]", Recursive = true };
source.AcceptExistingOnly();

var build = new Command("build", "Builds what has changed, and checks the content if anything has.");
build.SetAction(line => Commands.Build(FoldersOf(line), alwaysCheck: false));

var check = new Command("check", "Builds what has changed, loads every asset and reports all faults.");
check.SetAction(line => Commands.Build(FoldersOf(line), alwaysCheck: true));

var preview = new PreviewCommand();
preview.SetAction(line => Commands.Preview(FoldersOf(line), preview.OptionsOf(line)));

return new RootCommand("Builds, checks and previews the game's content.") { source, built, build, check, preview }.Parse(args).Invoke();

Folders FoldersOf(ParseResult line) =>
    new(line.GetValue(source)?.FullName ?? Folders.Usual.Source, line.GetValue(built)?.FullName ?? Folders.Usual.Output);
