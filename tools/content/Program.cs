using System.CommandLine;
using System.IO;
using Vesk.ContentTool;

var source = FolderOption("--source", "The content's sources. [default: content]").AcceptExistingOnly();
var built = FolderOption("--built", "Where it is built. [default: artifacts/content]");

var build = new Command("build", "Builds what has changed, and checks the content if anything has.");
build.SetAction(line => Commands.Build(FoldersOf(line), alwaysCheck: false));

var check = new Command("check", "Builds what has changed, loads every asset and reports all faults.");
check.SetAction(line => Commands.Build(FoldersOf(line), alwaysCheck: true));

var preview = new PreviewCommand();
preview.SetAction(line => Commands.Preview(FoldersOf(line), preview.OptionsOf(line)));

var root = new RootCommand("Builds, checks and previews the game's content.") { source, built, build, check, preview };
return root.Parse(args).Invoke();

static Option<DirectoryInfo> FolderOption(string name, string description) =>
    new(name) { Description = description, Recursive = true };

Folders FoldersOf(ParseResult line) =>
    new(line.GetValue(source)?.FullName ?? Folders.Usual.Source, line.GetValue(built)?.FullName ?? Folders.Usual.Output);
