/*
 * Gathers the settings for one folder's drawings from its own file and those above. The
 * constructor reads them outermost first, so that nearer files override line by line, and For then
 * answers from the result. Nothing is written after construction, which lets AtlasStep call For
 * from several threads.
 */
using System.Collections.Generic;
using System.IO;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>What the settings files of an art folder, and of the folders above it, say about its drawings.</summary>
internal sealed class FolderSettings
{
    public const string FileName = "art.yaml";

    private const string PalettesKey = "palettes";
    private const string DrawingsKey = "drawings";

    private readonly Dictionary<string, Palette> _palettes = [];
    private readonly Dictionary<string, DrawingSettings> _drawings = [];
    private DrawingSettings _defaults = new();

    /// <param name="files">The outermost first.</param>
    public FolderSettings(string folder, IEnumerable<string> files, IReadOnlySet<string> drawings, StepContext context)
    {
        foreach (var file in files)
        {
            context.Guard(() =>
            {
                var document = ContentNode.Parse(new StringReader(context.ReadText(file)), file);
                ReadShared(document, context);
                // Outer files give only palettes and defaults; their drawings sections name files
                // of their own folders.
                if (ContentPaths.FolderOf(file) != folder)
                    return;

                foreach (var (name, settings) in document[DrawingsKey]?.Entries ?? [])
                    context.Guard(() => ReadDrawing(name, settings, drawings));
            });
        }
    }

    public DrawingSettings For(string drawing) => _drawings.GetValueOrDefault(drawing, _defaults);

    private void ReadShared(ContentNode document, StepContext context)
    {
        // Palettes come first, wherever they stand in the file, because With hands them to the
        // variants setting.
        foreach (var (name, colors) in document[PalettesKey]?.Entries ?? [])
            context.Guard(() => _palettes[name.Text] = Palette.Read(colors));

        foreach (var (key, value) in document.Entries)
        {
            // Only checked here, as AtlasStep.Plan has already used the value to group folders.
            if (key.Text == AtlasStep.SharesPagesKey)
                context.Guard(() => DrawingSettings.Flag(value));
            else if (key.Text is not (PalettesKey or DrawingsKey))
                context.Guard(() => _defaults = _defaults.With(key, value, _palettes));
        }
    }

    private void ReadDrawing(ContentNode name, ContentNode settings, IReadOnlySet<string> drawings)
    {
        if (!drawings.Contains(name.Text))
            throw name.Error($"There is no {name.Text}.svg in this folder.");

        // The first line starts from the folder's defaults, later ones from what is stored. A
        // faulty line ends the loop, but those before it hold.
        foreach (var (key, value) in settings.Entries)
            _drawings[name.Text] = For(name.Text).With(key, value, _palettes);
    }
}
