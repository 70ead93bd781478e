using System;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI.Flow;
using Vesk.UI;

namespace Vesk.Tests.Rewards;

/// <summary>Reads the wallet and the top bar, and clicks in the shipped windows.</summary>
internal static class RewardStage
{
    public static bool IsTopBarShown => Scenes.FindComponents<ResourceBar>().Exists(bar => bar.IsActiveAndEnabled);

    public static void Run(Action<HeadlessGame> test) => Headless.Run(game =>
    {
        game.StartGame();
        test(game);
    });

    public static int Wallet(ResourceType type) => Service.Data.Resources.GetAmount(type);

    public static void Give(ResourceType type, int amount) =>
        Service.Data.Resources.Adjust(type, amount, Analytics.Resources.Source.Cheats);

    public static ResourceIndicatorView Counter(ResourceType type) =>
        (ResourceIndicatorView)TopBarPanel.GetPanel(type)!;

    public static string Shown(ResourceType type) => Counter(type).GetComponentInChildren<SdfText>()!.Text;

    public static T Shown<T>(this HeadlessGame game, IContext opening)
        where T : View
    {
        game.Await(opening.WaitForShowComplete());
        game.Step(2);
        return (T)((Context)opening).View!;
    }

    public static void Tap(this HeadlessGame game, View window, string path) => game.Tap(window.Transform.Find(path)!);

    /// <summary>The states of the offers to watch a video that have been reported.</summary>
    public static string OfferStates(this HeadlessGame game)
    {
        game.StepSeconds(1);
        var states = Enum.GetNames<PellowSdk.Analytics.PellowOfferStates>();
        var offers = Sdk.Sent("ads_offer");
        return string.Join(' ', offers.Select(sent => states.Single(state => sent.Contains($"'{state}'"))));
    }

    /// <summary>From now on no rewarded video can be shown.</summary>
    public static void BreakVideos() => Sdk.Mediation.Failing = PellowSdk.Local.MediationSteps.Display;

    /// <summary>The next change of that resource throws, after the wallet has made it.</summary>
    public static void FailOnce(ResourceType type)
    {
        Service.Data.Resources.SubscribeOnChange(type, Fail);

        static void Fail(ResourceType type, int before, int after)
        {
            Service.Data.Resources.UnsubscribeOnChange(type, Fail);
            throw new InvalidOperationException("A listener failed.");
        }
    }
}
