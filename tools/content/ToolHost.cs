using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Platform;

namespace Vesk.ContentTool;

/// <summary>The engine, running on built content with a clock that moves a frame at a time. A process has one.</summary>
internal sealed class ToolHost : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("vesk-tool-");
    private readonly FrameClock _clock = new();

    /// <param name="startGame">Whether the game's start-up hooks run, as scenes need.</param>
    public ToolHost(string builtContent, bool startGame = false, PixelSize? screen = null, IGraphics? graphics = null)
    {
        Log.Written += entry =>
        {
            HasLoggedErrors |= entry.Level == LogLevel.Error;
            if (entry.Level != LogLevel.Info)
                Console.Error.WriteLine(entry);
        };

        var content = new Content(new FolderContentSource(builtContent));
        Facilities.AddRange(new object?[] { content, new SkiaGlyphSource(), graphics }.OfType<object>());
        GameLoop.Start(new HostSetup
        {
            DataDirectory = _data.FullName,
            ScreenWidth = screen?.Width ?? 1080,
            ScreenHeight = screen?.Height ?? 1920,
            Seed = 1,
            Clock = _clock,
            Assemblies = [.. GameLayers.Assemblies, typeof(ToolHost).Assembly],
            RunStartupHooks = startGame,
            Facilities = Facilities,
        });
        LeaveOutClashes(content);
    }

    /// <summary>The game looks them up as it needs them, so one may still be added before that.</summary>
    public List<object> Facilities { get; } = [];

    /// <summary>The faults of files that had to be left out before anything could be loaded.</summary>
    public List<ContentException> Clashes { get; } = [];

    public bool HasLoggedErrors { get; private set; }

    public void Step()
    {
        _clock.Frames++;
        GameLoop.Step();
    }

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>The library refuses a whole source in which two files claim one path.</summary>
    private void LeaveOutClashes(Content content)
    {
        while (true)
        {
            try
            {
                _ = ContentLibrary.Paths;
                return;
            }
            catch (ContentException clash) when (clash.File is { } file && content.LeftOut.Add(file))
            {
                Clashes.Add(clash);
            }
        }
    }

    private sealed class Content(IContentSource folder) : IContentSource
    {
        public HashSet<string> LeftOut { get; } = [];

        public IEnumerable<string> Files => folder.Files.Except(LeftOut);

        public Stream Open(string file) => folder.Open(file);
    }

    private sealed class FrameClock : TimeProvider
    {
        private readonly DateTimeOffset _start = System.GetUtcNow();

        public long Frames { get; set; }

        public override long TimestampFrequency => FramesPerSecond;

        public override long GetTimestamp() => Frames;

        public override DateTimeOffset GetUtcNow() => _start.AddSeconds((double)Frames / FramesPerSecond);
    }
}
