using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Text.Json;
using Quillmar.Engine;
using Quillmar.Platform;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>Sets a subject up in the engine, plays it and saves what the renderer draws.</summary>
internal static class Previewer
{
    private const string ScenesFolder = "scenes/";
    private const string LevelsFolder = "levels/";
    private const float ItemScale = 0.7f;

    /// <summary>False if errors were logged on the way; the picture is saved all the same.</summary>
    public static bool Run(string sourceFolder, string builtContent, PreviewOptions options)
    {
        var path = options.IsLevelId ? "" : AssetPathOf(options.Subject, sourceFolder);
        var isScene = path.StartsWith(ScenesFolder, StringComparison.Ordinal);
        var isLevel = options.IsLevelId || path.StartsWith(LevelsFolder, StringComparison.Ordinal);
        var window = GameStage.WindowNamed(Path.GetFileName(path));
        var count = options.Times.Length;
        var size = options.Size ?? new PixelSize(1600 / Math.Min(count, 8), count > 1 ? 450 : 900);

        using var gameWindow = new GameWindow(new WindowOptions { Hidden = true, Width = 16, Height = 16 });
        using var graphics = new GlGraphics(gameWindow.Gl, offscreen: true);
        using var host = new ToolHost(builtContent, startGame: isScene || isLevel || window is not null, size, graphics);
        if (options.Language is { } language)
            Localization.Select(FindLocale(language));

        TemplateStage? stage = null;
        var type = isLevel ? typeof(LevelConfig) : ContentLibrary.TypeOf(path);
        if (isLevel)
            GameStage.OpenLevel(host, options.IsLevelId ? options.Subject : LevelIdOf(path));
        else if (window is not null && type == typeof(Template)
            && GameStage.IsWindow(ContentLibrary.Load<Template>(path)))
            GameStage.OpenWindow(host, window);
        else if (type == typeof(Template) && isScene)
            Scenes.Load(path[ScenesFolder.Length..]);
        else if (type == typeof(Template))
            stage = new TemplateStage(ContentLibrary.Load<Template>(path), options);
        else if (type == typeof(HidingPlaces))
            stage = StageOf(ContentLibrary.Load<HidingPlaces>(path), options);
        else if (type == typeof(SkeletonData))
            stage = new TemplateStage(TemplateOfSkeleton(path, options.Skin), options);
        else
            ContactSheet.LayOut(SpritesAt(path, sourceFolder), options);

        if (options.Animation is { } animation)
            PlayEverywhere(animation);

        // Counted from the moment that the subject is set up, which a game takes frames for.
        var (start, pictures) = (Time.Frame, new List<Screenshot>());
        foreach (var time in options.Times)
        {
            // The last frame of the span is the one shown; time 0 shows the first.
            while (Time.Frame + 1 < start + MathF.Round(time * ToolHost.FramesPerSecond))
                host.Step();
            stage?.ShowNextFrame();
            host.Step();
            pictures.Add(graphics.Capture());
        }

        Screenshot.SideBySide(pictures).SavePng(options.Out);
        Console.WriteLine(Path.GetFullPath(options.Out));
        return !host.HasLoggedErrors;
    }

    private static Locale FindLocale(string code) => Localization.FindLocale(code) ?? throw new ContentException(
        $"There are no texts in '{code}', only in {string.Join(", ", Localization.Locales.Select(locale => locale.Code))}.");

    /// <summary>The id under which the game lists a level's file.</summary>
    private static string LevelIdOf(string path) =>
        ContentLibrary.Load<LevelsConfig>("config/LevelsConfig").ConfigReferencesMap
            .FirstOrDefault(level => level.Value.RuntimeKey == path).Key
        ?? throw new ContentException($"'{path}' is not listed in config/LevelsConfig.");

    /// <summary>The location with an item in every place, taking the suitable ones in turn.</summary>
    private static TemplateStage StageOf(HidingPlaces stock, PreviewOptions options)
    {
        var stage = new TemplateStage(ContentLibrary.Load<Template>(stock.Location.RuntimeKey), options);
        foreach (var (index, place) in stock.Places.Index())
        {
            var drawing = stock.Items[place.Suits[index % place.Suits.Length]];
            var item = new SceneObject(place.Where, stage.Subject);
            item.Transform.LocalPosition = place.Position;
            item.Transform.LocalEulerAngles = new Vector3(0, 0, place.Rotation);
            item.Transform.LocalScale = new Vector3(ItemScale);
            item.AddComponent<SpriteRenderer>().Sprite = ContentLibrary.Load<Sprite>(drawing.RuntimeKey);
        }

        return stage;
    }

    private static Template TemplateOfSkeleton(string path, string? skin)
    {
        const string Name = "(preview)";
        var yaml = $"Skeleton: {{data: {JsonSerializer.Serialize(path)}, skin: {JsonSerializer.Serialize(skin)}}}";
        ContentLibrary.Mount(new MemoryContentSource().Add($"{Name}.yaml", yaml));
        return ContentLibrary.Load<Template>(Name);
    }

    private static void PlayEverywhere(string animation)
    {
        var skeletons = Scenes.FindComponents<Skeleton>().FindAll(skeleton => skeleton.HasAnimation(animation));
        if (skeletons.Count == 0)
            throw new ContentException($"No skeleton here has an animation '{animation}'.");

        foreach (var skeleton in skeletons)
        {
            // Without the mix from what it was set to play.
            skeleton.ClearTracks();
            skeleton.Play(animation, loop: true);
        }
    }

    /// <summary>A closing slash is kept: it tells a folder from an asset of the same name.</summary>
    private static string AssetPathOf(string subject, string sourceFolder)
    {
        var within = ContentPaths.Relative(sourceFolder, subject);
        var path = within.StartsWith("..", StringComparison.Ordinal) ? subject.Replace('\\', '/') : within;
        return Path.GetExtension(path) is SvgSource.Extension or ".yaml" ? Path.ChangeExtension(path, null) : path;
    }

    /// <summary>A drawing with its variants, or all that is in and under a folder; each with its label.</summary>
    private static List<(string Label, Sprite Sprite)> SpritesAt(string path, string sourceFolder)
    {
        var isDrawing = ContentLibrary.TypeOf(path) == typeof(Sprite);
        var folder = isDrawing ? ContentPaths.FolderOf(path) : $"{path.TrimEnd('/')}/";
        var sprites = ContentLibrary.Paths
            .Where(other => other.StartsWith(folder, StringComparison.Ordinal))
            .Where(other => !isDrawing || other == path || IsVariant(other))
            .Where(other => ContentLibrary.FindFile($"{other}.yaml") is null) // It may be too broken to have a type.
            .Where(other => ContentLibrary.TypeOf(other) == typeof(Sprite))
            .Select(other => (other[folder.Length..], ContentLibrary.Load<Sprite>(other)))
            .ToList();
        return sprites.Count > 0
            ? sprites
            : throw new ContentException($"'{path}' is no template, scene, drawing or folder of drawings.");

        bool IsVariant(string other) => other.StartsWith($"{path}_", StringComparison.Ordinal)
            && ContentPaths.FolderOf(other) == folder
            && !File.Exists(Path.Combine(sourceFolder, other + SvgSource.Extension));
    }
}
