/*
 * Encodes one page and writes it under two names, then starts the engine over that folder. The
 * clock starts only after that and covers finding the textures and preloading them. It stops once
 * GL has finished, and the sizes of the textures and the files are reported beside the time.
 */
using System.Diagnostics;
using System.IO;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Platform;

namespace Vesk.Benchmarks;

/// <summary>Brings 100 MB of atlas pages, as much as a location may have, from the disk to the graphics card.</summary>
internal static class TexturesBenchmark
{
    /// <summary>
    /// At four bytes a pixel, 2 x 4096 x 3200 pixels make 104,857,600 bytes, exactly 100 MB.
    /// </summary>
    private const int Pages = 2;
    private const int Width = 4096;
    private const int Height = 3200;

    public static void Run(string dataDirectory)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataDirectory, "content")).FullName;
        var file = PageFile.Encode(Width, Height, repeats: false, Stripes());
        for (var page = 0; page < Pages; page++)
            File.WriteAllBytes(Path.Combine(folder, page + PageFile.Extension), file);

        using var window = new GameWindow(new WindowOptions { Hidden = true });
        using var graphics = new GlGraphics(window.Gl);
        GameLoop.Start(new HostSetup
        {
            DataDirectory = dataDirectory,
            ScreenWidth = 1280,
            ScreenHeight = 720,
            Seed = 1,
            Facilities = [graphics, new FolderContentSource(folder)],
        });

        var start = Stopwatch.GetTimestamp();
        // OfType drops the paths for which Find gives null, and ToList completes the finding
        // before the first preload.
        var textures = ContentLibrary.Paths.Select(ContentLibrary.Find<Texture>).OfType<Texture>().ToList();
        textures.ForEach(texture => texture.Preload());
        // GL may still be working when its calls return; Finish blocks until it is done, so the
        // time includes the uploads.
        window.Gl.Finish();
        Report.Line("load_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        Report.Line("texture_mb", textures.Sum(texture => texture.Layout.ByteCount) >> 20);
        // Multiplies before it shifts, so only the total is rounded down to whole megabytes.
        Report.Line("file_mb", Pages * file.Length >> 20);
    }

    /// <summary>Short flat stretches with soft edges between them, like a page full of small drawings.</summary>
    private static uint[] Stripes() =>
        [.. Enumerable.Range(0, Width * Height).Select(i => 0xFF000000 | (uint)(i % 37 < 3 ? i : i / 37))];
}
