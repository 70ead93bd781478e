using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Config;

/// <summary>Flies the icon of each newly unlocked feature to its button, one after another.</summary>
[Authored]
public sealed class UnlockFeaturesAction : IMainPageOpenAction
{
    public bool IsActive => Unlocks.HasWaitUnlockAnimationFeature;

    private static FeatureUnlockService Unlocks => Services.Require<FeatureUnlockService>();

    public async GameTask Execute()
    {
        FeatureType[] features = [.. Unlocks.WaitUnlockAnimationFeatureList];
        foreach (var feature in features)
            Unlocks.PrepareTarget(feature);

        using var blocker = new BlockerScope(LayerManager.MessageBox);
        foreach (var feature in features)
            await Fly(feature);
    }

    /// <summary>A feature without a button or an icon to fly has nowhere to go: it only stops waiting.</summary>
    private static async GameTask Fly(FeatureType feature)
    {
        var target = PageManager.GetPage<MainPage>()?.GetFeatureUnlockTarget(feature);
        if (target is null || Unlocks.GetUnlockFeatureSprite(feature) is not { } sprite)
        {
            Log.Warning($"The unlock of {feature} has nothing to fly to or to fly; it is skipped.");
            Unlocks.PlayUnlockAnimation(feature).Forget();
            return;
        }

        var view = Pooled.Take<FeatureUnlockView>();
        view.Position = Vector3.Zero;
        await view.PlayUnlockAnimation(
            sprite, target.FeatureUnlockTargetPosition, () => Unlocks.PlayUnlockAnimation(feature).Forget());
    }
}
