using System;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Threading;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    /// <summary>Kills the game, lets the folder be changed, and starts it again on the content of another folder.</summary>
    public void RestartOnContent(string content, Action<string> change)
    {
        Kill();
        change(_data.Path);
        var others = _options.Facilities;
        _options = _options with { Facilities = () => [.. others?.Invoke() ?? [], new FolderContentSource(content)] };
        _game = Launch(_options, _desk, _content);
    }

    /// <summary>Starts again as a fresh install of the packed game, with every bundle in its cache but these.</summary>
    public void RestartPackedWithout(params string[] bundles) => RestartOnContent(PackedContent.Base, data =>
    {
        using var empty = new TempFolder();
        CopyFolder(empty.Path, data);
        var cache = Directory.CreateDirectory(Path.Combine(data, "cache")).FullName;
        foreach (var file in Directory.GetFiles(PackedContent.Remote, "*.bundle").Where(file => !bundles.Contains(Path.GetFileName(file))))
            File.Copy(file, Path.Combine(cache, Path.GetFileName(file)));
    });

    /// <summary>Clicks a control that is in sight, also over the loading overlay, which a click elsewhere waits out.</summary>
    public void ClickInSight(string path) => Do(_game, () =>
    {
        Vector2? point = null;
        Hands.Until(() => !MessageManager.IsInTransition && (point = Find()) is not null, path);
        Hands.Click(point!.Value);

        Vector2? Find() => Scenes.FindComponents<BoxCollider2D>()
            .Where(area => area.Transform.Path.EndsWith($"/{path}", StringComparison.Ordinal))
            .Select(Eyes.FindClickPoint).FirstOrDefault(found => found is not null);
    });

    /// <summary>
    /// Steps the game no faster than its clock runs, until the condition holds: a real server takes real time, which
    /// stepping at full speed would turn into a time-out on the game's clock.
    /// </summary>
    public void WaitInRealTime(Func<bool> condition, string what) => _game.Run(game =>
    {
        for (var end = Time.RealElapsed + 60; !condition();)
        {
            if (Time.RealElapsed > end)
                throw new TimeoutException($"Waited in vain for {what}.");
            game.Step();
#pragma warning disable RS0030 // A frame's worth of real time, for the real server.
            Thread.Sleep(16);
#pragma warning restore RS0030
        }
    });
}
