/*
 * Gives the booster tests short ways to play a level on the real page, press its booster buttons
 * and read the outcome. Play selects a level and opens its page; after that, the properties look
 * up the running CoreGameService on each read, so they need a level that has been entered.
 */
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Vesk.Core;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Screens;
using Vesk.UI;

namespace Vesk.Tests.Boosters;

/// <summary>The boosters of a <see cref="LevelStage"/> that is played on the real page.</summary>
internal static class BoosterStage
{
    public static CoreGameService Level => Services.Require<CoreGameService>();

    public static BoostersSubService Running => Level.RequireSubService<BoostersSubService>();

    /// <summary>
    /// A copy taken at each read: locked items are left out, and later finds do not change it.
    /// </summary>
    public static ItemView[] Items => [.. Level.RequireSubService<ItemFinderSubService>().UnlockedItems];

    public static int ItemsLeft => Level.RequireSubService<LevelTargetsSubService>().ItemsLeft;

    public static string[] Toasts =>
        [.. Showing<FloatingMessage>().Select(toast => toast.GetComponentInChildren<SdfText>()!.Text)];

    public static bool IsAnySoundLooping =>
        SoundManager.Instance.GetComponentsInChildren<AudioSource>().Any(source => source.IsPlaying && source.Loop);

    /// <summary>A board with a crab at each x. Only those up to <paramref name="shown"/> are there at first.</summary>
    public static string Crabs(float[] xs, int shown = int.MaxValue, string fields = "") => $$"""
        items: [{{string.Join(", ", xs.Select((x, i) =>
            $"{{uniqueID: {i + 1}, id: Crab, zoneID: 5, localPosition: [{x}, 2], "
            + $"enabledInitially: {(i < shown ? "true" : "false")}, {fields}}}"))}}]
        targets: [{itemID: Crab, amount: {{xs.Length}}}]
        """;

    /// <summary>
    /// Unlike LevelStage.Open, which enters with the views of MakeViews, this leaves entering to
    /// the page, so that the booster buttons exist.
    /// </summary>
    public static void Play(this LevelStage stage, string board, string meta = "")
    {
        stage.Start(board, meta);
        stage.OpenPage();
    }

    public static BoosterButton Button(ResourceType type) => Level.CoreViews.BoosterButtons!.GetBoosterButton(type);

    /// <summary>
    /// Goes through the pointer, so a blocker or an input filter can keep the press from the
    /// button.
    /// </summary>
    public static void Use(this LevelStage stage, ResourceType type) => stage.Click(Button(type));

    public static int Stock(ResourceType type) => Service.Data.Resources.GetAmount(type);

    /// <summary>
    /// Leaves out components whose object or any parent is inactive, so hidden ones do not count.
    /// </summary>
    public static T[] Showing<T>()
        where T : Component => [.. Scenes.FindComponents<T>().Where(one => one.SceneObject.ActiveInHierarchy)];
}
