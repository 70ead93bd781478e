/*
 * Plans and runs the baking of drawings into atlas pages. Plan groups drawings and settings files
 * by folder into members, then gathers the members whose pages go to the same folder into one
 * step. Run has the members bake their sprites, lets AtlasLayout spread those that do not repeat
 * over pages in the step's folder, and writes each repeating one as a texture in its own folder.
 * Last come the lists of sprites, whose entries name pages relative to the list's folder.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>
/// Bakes the drawings of one folder, or of a folder and those below it that share pages, into atlases: a list of
/// sprites in each folder, and the pages that they lie on in the first.
/// </summary>
internal sealed record AtlasStep(string Folder, IReadOnlyList<AtlasStep.Member> Members)
    : BuildStep(Folder, Recipes.Art, [.. Members.SelectMany(member => member.Inputs).Distinct()])
{
    /// <summary>The setting that lets a folder's drawings and those below it share pages.</summary>
    public const string SharesPagesKey = "sharesPages";

    public static bool Takes(string file) => IsDrawing(file) || IsSettings(file);

    /// <param name="readText">Reads a source file, for the settings that group folders.</param>
    public static IEnumerable<AtlasStep> Plan(string[] files, Func<string, string> readText)
    {
        // The settings files that apply to a folder lie on one path upwards, so a shorter name
        // means a folder further out: art/art.yaml comes before art/ui/art.yaml. FolderSettings
        // relies on that order, as later files override earlier ones.
        var settings = files.Where(IsSettings).OrderBy(file => file.Length).ToArray();
        var sharing = settings.Select(file => (Folder: ContentPaths.FolderOf(file), Shares: SharesPages(file, readText)))
            .Where(each => each.Shares is not null)
            .ToDictionary(each => each.Folder, each => each.Shares!.Value);
        // A folder that holds only a settings file becomes a member too, so that its settings are
        // still read and their faults reported.
        var members = from file in files.Where(Takes)
                      group file by ContentPaths.FolderOf(file) into folder
                      let above = settings.Where(file => IsWithin(folder.Key, ContentPaths.FolderOf(file)))
                      select new Member(folder.Key, [.. above], [.. folder.Where(IsDrawing)]);
        return from member in members
               group member by PagesFolder(member.Folder, sharing) into pages
               select new AtlasStep(pages.Key, [.. pages.OrderBy(member => member.Folder, StringComparer.Ordinal)]);
    }

    public override void Run(StepContext context)
    {
        // The list keeps the baking to one pass. Enumerating the query again would bake new
        // sprites, which folderOf would not know.
        var baked = Members.Select(member => (member.Folder, Sprites: member.Bake(context))).ToList();
        var entries = baked.ToDictionary(each => each.Folder, _ => new List<AtlasEntry>());
        var packed = from each in baked
                     from sprite in each.Sprites
                     where !sprite.Repeats
                     select (each.Folder, Sprite: sprite);
        // Sprites compare by value, but their pictures by reference, so sprites of the same name
        // in two folders stay separate keys.
        var folderOf = packed.ToDictionary(each => each.Sprite, each => each.Folder);
        foreach (var (number, page) in AtlasLayout.Arrange(folderOf.Keys).Index())
        {
            var name = $"atlas.page{number}";
            WritePage(Folder + name, page.Compose(), repeats: false, context);
            foreach (var cell in page.Cells)
            {
                var folder = folderOf[cell.Sprite];
                // The pages lie in the step's folder but the entry in the sprite's own, so a
                // sprite in art/ui/icons/ on a page in art/ui/ names it ../atlas.page0.
                entries[folder].Add(cell.Sprite.PlacedAt(PathFrom(folder, Folder) + name, cell.PictureArea));
            }
        }

        foreach (var (folder, sprites) in baked)
        {
            // These never went through the layout, as wrapping around needs the whole texture: the
            // region starts at 0, 0 and covers the picture.
            foreach (var sprite in sprites.Where(sprite => sprite.Repeats))
            {
                var (name, picture) = ($"{sprite.Name}.texture", sprite.Picture);
                WritePage(folder + name, picture, repeats: true, context);
                entries[folder].Add(sprite.PlacedAt(name, new PixelRegion(0, 0, picture.Width, picture.Height)));
            }

            // A folder without sprites, such as one with settings alone, gets no list.
            if (sprites.Length > 0)
                context.Write($"{folder}sprites{AtlasFile.Extension}", AtlasFile.Encode(entries[folder]));
        }
    }

    private static bool IsDrawing(string file) => ContentPaths.HasExtension(file, SvgSource.Extension);

    private static bool IsSettings(string file) => Path.GetFileName(file) == FolderSettings.FileName;

    /// <summary>
    /// Folders end in a slash, so art/ui/ does not hold art/uikit/. The empty top folder holds all
    /// of them.
    /// </summary>
    private static bool IsWithin(string folder, string outer) => folder.StartsWith(outer, StringComparison.Ordinal);

    /// <summary>Where a folder's pages lie: in the nearest folder above that shares, unless one nearer does not.</summary>
    private static string PagesFolder(string folder, Dictionary<string, bool> sharing)
    {
        // Dropping the closing slash before FolderOf gives the parent: art/ui/ becomes art/ui,
        // then art/.
        for (var outer = folder; outer.Length > 0; outer = ContentPaths.FolderOf(outer[..^1]))
        {
            // The nearest folder that says anything decides. If art/ui/ shares and art/ui/icons/
            // does not, then art/ui/icons/small/ keeps its pages to itself.
            if (sharing.TryGetValue(outer, out var shares))
                return shares ? outer : folder;
        }

        return folder;
    }

    /// <summary>The way up from a folder to one that holds it, as a page's name in an atlas reads it.</summary>
    private static string PathFrom(string folder, string outer) =>
        string.Concat(Enumerable.Repeat("../", folder[outer.Length..].Count(character => character == '/')));

    /// <summary>Null if the file does not say, or cannot be read: its step reports that.</summary>
    private static bool? SharesPages(string file, Func<string, string> readText)
    {
        try
        {
            var value = ContentNode.Parse(new StringReader(readText(file)), file)[SharesPagesKey];
            // A value that is neither true nor false counts as unsaid here; FolderSettings checks
            // it again under a guard when the step runs.
            return bool.TryParse(value?.Text, out var shares) ? shares : null;
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private static void WritePage(string name, Picture picture, bool repeats, StepContext context) =>
        context.Write(name + PageFile.Extension, PageFile.Encode(picture.Width, picture.Height, repeats, picture.Pixels));

    /// <summary>One folder of drawings.</summary>
    /// <param name="SettingsFiles">Of the folder and those above it, the outermost first.</param>
    internal sealed record Member(string Folder, string[] SettingsFiles, string[] Drawings)
    {
        /// <summary>
        /// Members below the same folder repeat its settings files, which is why the step removes
        /// duplicates.
        /// </summary>
        public IEnumerable<string> Inputs => [.. SettingsFiles, .. Drawings];

        /// <summary>Its sprites in the order of their names.</summary>
        public BakedSprite[] Bake(StepContext context)
        {
            var names = Drawings.Select(file => Path.GetFileNameWithoutExtension(file)).ToHashSet();
            var settings = new FolderSettings(Folder, SettingsFiles, names, context);
            var baked = new ConcurrentDictionary<string, BakedSprite>();
            // Drawings are handed out as threads become free, so a slow one does not hold up a
            // fixed share of the rest. Each has its own guard, and they share only the concurrent
            // dictionary and settings that are no longer written.
            Parallel.ForEach(
                Partitioner.Create(Drawings, loadBalance: true),
                file => context.Guard(() => BakeDrawing(file, settings, names, baked, context)));
            // Threads finish in any order; sorting keeps the result the same from run to run.
            return [.. baked.Values.OrderBy(sprite => sprite.Name, StringComparer.Ordinal)];
        }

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
            // Other broken rules are reported and the drawing is baked all the same, but one that
            // reaches outside is never rasterised.
            if (SvgRules.ReachesOutside(svg))
                return;

            var settings = folder.For(name);
            // One baker serves the drawing and its variants, since a palette changes colours and
            // not the size or settings.
            var baker = new SpriteBaker(svg, settings);
            baked[name] = baker.Bake(name, svg.Text, context.Report);
            foreach (var (label, palette) in settings.Variants)
            {
                var (variant, text) = ($"{name}_{label.Text}", palette.Apply(svg.Text));
                if (text == svg.Text)
                    context.Report(label.Error($"'{label.Text}' changes no colour of {name}.svg."));
                // A drawing's own file wins over a variant of that name, whichever thread comes
                // first, because the names were gathered beforehand. TryAdd catches two variants
                // that meet: a with b_c, and a_b with c, both give a_b_c.
                if (drawings.Contains(variant) || !baked.TryAdd(variant, baker.Bake(variant, text, context.Report)))
                    context.Report(label.Error($"There is already a sprite '{variant}'."));
            }
        }
    }
}
