/*
 * Builds the command line and runs the one command that the arguments name. The commands share the
 * --source and --built options, which FoldersOf turns into Folders before Commands does the work.
 * What Invoke returns becomes the exit code of the process.
 */
using System.CommandLine;
using System.IO;
using Vesk.ContentTool;

var source = FolderOption("--source", "The content's sources. [default: content]").AcceptExistingOnly();
var built = FolderOption("--built", "Where it is built. [default: artifacts/content]");

var build = new Command("build", "Builds what has changed, and checks the content if anything has.");
build.SetAction(line => Commands.Build(FoldersOf(line), alwaysCheck: false));

// Differs from build only in alwaysCheck.
var check = new Command("check", "Builds what has changed, loads every asset and reports all faults.");
check.SetAction(line => Commands.Build(FoldersOf(line), alwaysCheck: true));

var preview = new PreviewCommand();
preview.SetAction(line => Commands.Preview(FoldersOf(line), preview.OptionsOf(line)));

var output = new Argument<DirectoryInfo>("folder") { Description = "An empty or new folder, for base/ and remote/." };
var pack = new Command("pack", "Splits the content into the game's base and a bundle for each label.") { output };
pack.SetAction(line => Commands.Pack(FoldersOf(line), line.GetRequiredValue(output).FullName));

var root = new RootCommand("Builds, checks, previews and packs the game's content.")
{
    source, built, build, check, preview, pack,
};
return root.Parse(args).Invoke();

// Recursive lets the option stand after a subcommand too, as in "build --source x".
static Option<DirectoryInfo> FolderOption(string name, string description) =>
    new(name) { Description = description, Recursive = true };

// The two fall back separately: with --source alone, the output is still the usual one.
Folders FoldersOf(ParseResult line) =>
    new(line.GetValue(source)?.FullName ?? Folders.Usual.Source, line.GetValue(built)?.FullName ?? Folders.Usual.Output);
