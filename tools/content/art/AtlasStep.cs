using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>Bakes the drawings of one folder into an atlas: a list of sprites, and the pages that they lie on.</summary>
/// <param name="SettingsFiles">Of the folder and those above it, the outermost first.</param>
internal sealed record AtlasStep(string Folder, string[] SettingsFiles, string[] Drawings)
    : BuildStep(Folder, Recipes.Art, [.. SettingsFiles, .. Drawings])
{
    public static bool Takes(string file) => IsDrawing(file) || IsSettings(file);

    public static IEnumerable<AtlasStep> Plan(string[] files)
    {
        var settings = files.Where(IsSettings).OrderBy(file => file.Length).ToArray();
        return from file in files.Where(Takes)
               group file by ContentPaths.FolderOf(file) into folder
               let above = settings.Where(
                   file => folder.Key.StartsWith(ContentPaths.FolderOf(file), StringComparison.Ordinal))
               select new AtlasStep(folder.Key, [.. above], [.. folder.Where(IsDrawing)]);
    }

    public override void Run(StepContext context)
    {
        var names = Drawings.Select(file => Path.GetFileNameWithoutExtension(file)).ToHashSet();
        var settings = new FolderSettings(Folder, SettingsFiles, names, context);
        var baked = new ConcurrentDictionary<string, BakedSprite>();
        Parallel.ForEach(
            Partitioner.Create(Drawings, loadBalance: true),
            file => context.Guard(() => BakeDrawing(file, settings, names, baked, context)));

        if (!baked.IsEmpty)
            WriteAtlas([.. baked.Values.OrderBy(sprite => sprite.Name, StringComparer.Ordinal)], context);
    }

    private static bool IsDrawing(string file) => ContentPaths.HasExtension(file, SvgSource.Extension);

    private static bool IsSettings(string file) => Path.GetFileName(file) == FolderSettings.FileName;

    private static void BakeDrawing(
        string file,
        FolderSettings folder,
        HashSet<string> drawings,
        ConcurrentDictionary<string, BakedSprite> baked,
        StepContext context)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var svg = new SvgSource(file, context.ReadText(file));
        foreach (var fault in SvgRules.Check(svg))
            context.Report(fault);
        if (SvgRules.ReachesOutside(svg))
            return;

        var settings = folder.For(name);
        var baker = new SpriteBaker(svg, settings);
        baked[name] = baker.Bake(name, svg.Text, context.Report);
        foreach (var (label, palette) in settings.Variants)
        {
            var (variant, text) = ($"{name}_{label.Text}", palette.Apply(svg.Text));
            if (text == svg.Text)
                context.Report(label.Error($"'{label.Text}' changes no colour of {name}.svg."));
            if (drawings.Contains(variant) || !baked.TryAdd(variant, baker.Bake(variant, text, context.Report)))
                context.Report(label.Error($"There is already a sprite '{variant}'."));
        }
    }

    private void WriteAtlas(BakedSprite[] sprites, StepContext context)
    {
        var entries = new List<AtlasEntry>();
        foreach (var (number, page) in AtlasLayout.Arrange(sprites.Where(sprite => !sprite.Repeats)).Index())
        {
            var name = WritePage($"atlas.page{number}", page.Compose(), repeats: false);
            entries.AddRange(page.Cells.Select(cell => cell.Sprite.PlacedAt(name, cell.PictureArea)));
        }

        foreach (var sprite in sprites.Where(sprite => sprite.Repeats))
        {
            var name = WritePage($"{sprite.Name}.texture", sprite.Picture, repeats: true);
            entries.Add(sprite.PlacedAt(name, new PixelRegion(0, 0, sprite.Picture.Width, sprite.Picture.Height)));
        }

        context.Write($"{Folder}sprites{AtlasFile.Extension}", AtlasFile.Encode(entries));

        string WritePage(string name, Picture picture, bool repeats)
        {
            context.Write(Folder + name + PageFile.Extension,
                PageFile.Encode(picture.Width, picture.Height, repeats, picture.Pixels));
            return name;
        }
    }
}
