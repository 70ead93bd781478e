using System;
using System.Threading;
using Quillmar.Engine;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    /// <summary>Kills the game, lets the folder be changed, and starts it again on the content of another folder.</summary>
    public void RestartOnContent(string content, Action<string> change)
    {
        Kill();
        change(_data.Path);
        _options = _options with { Facilities = () => [new FolderContentSource(content)] };
        _game = Launch(_options, _desk, _content);
    }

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
