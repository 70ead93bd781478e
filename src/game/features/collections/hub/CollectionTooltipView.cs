/*
 * Shows an episode's collection on its card: a counter or checkmark, the character, and items that
 * a click unfolds. Init finds the collection through FindOpenCollection, hides the whole element
 * if there is none, and otherwise sets everything from the player's progress at that moment. It
 * subscribes to nothing, so later finds appear only after another Init.
 */
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI.LevelPreview;

/// <summary>How far an episode's collection has come, on its card. A click unfolds the items.</summary>
public sealed class CollectionTooltipView : Element, IClickable
{
    [Authored] private readonly Image _background = null!;
    [Authored] private readonly Sprite _completedSprite = null!;
    [Authored] private readonly Sprite _emptySprite = null!;
    [Authored] private readonly Image _characterImage = null!;
    [Authored] private readonly SdfText _counterText = null!;
    [Authored] private readonly SceneObject _checkmark = null!;
    [Authored] private readonly StateHandler _tooltipActive = null!;
    [Authored] private readonly StateHandler _tooltipInactive = null!;
    [Authored] private readonly SdfText _tooltipText = null!;
    [Authored] private readonly LocalizedString _tooltipPattern = null!;
    [Authored] private readonly LocalizedString _completedCollectionText = null!;

    /// <summary>As many as the largest collection has items.</summary>
    [Authored] private readonly CollectionItemView[] _itemViews = [];

    private bool _tooltipShown;

    private static CollectionsConfig Collections => Service.Configs.Require<CollectionsConfig>();

    /// <summary>Hides it if the episode has no collection that the player has unlocked.</summary>
    public void Init(string episodeId)
    {
        var id = FindOpenCollection(episodeId);
        SceneObject.SetActive(id is not null);
        if (id is null)
            return;

        // Each Init starts folded, and the flag and the applied state have to agree or the next
        // click would play the wrong animation.
        _tooltipShown = false;
        _tooltipInactive.ApplyInstantly();

        var collection = Collections.Collections[id];
        var items = collection.TargetItems;
        // Counts targets that are claimed, so other entries in the record would not matter.
        // Without a record the count is 0.
        var claimed = items.Count(item => Service.Data.Collections.GetProgress(id)?.IsItemClaimed(item) == true);
        var isComplete = claimed == items.Length;
        _background.Sprite = isComplete ? _completedSprite : _emptySprite;
        _checkmark.SetActive(isComplete);
        // The counter and the checkmark exclude each other: 3 of 5 shows "3/5", 5 of 5 only the
        // checkmark.
        _counterText.SceneObject.SetActive(!isComplete);
        _counterText.Text = $"{claimed}/{items.Length}";
        var location = Service.Configs.Require<LocationsConfig>().GetViewConfig(collection.LocationID);
        _tooltipText.Compose(() => isComplete ? _completedCollectionText.Get() : _tooltipPattern.Get(location?.DisplayName));

        foreach (var (index, view) in _itemViews.Index())
        {
            // With 3 items and 5 views, views 0 to 2 are shown and filled, while 3 and 4 are
            // hidden. They are switched both ways, as an earlier Init may have left them
            // different.
            view.SceneObject.SetActive(index < items.Length);
            if (index < items.Length)
                view.Init(id, items[index]).Forget();
        }

        if (Collections.GetViewConfig(id) is { } look)
            _characterImage.Sprite = Service.Load.Get<Sprite>(look.PreviewCharacterSpriteReference);
    }

    public void OnClick()
    {
        _tooltipShown = !_tooltipShown;
        (_tooltipShown ? _tooltipActive : _tooltipInactive).PlayApplyAnimation();
    }

    /// <summary>
    /// Gives an id only if the feature is unlocked, the episode has a collection and that
    /// collection is unlocked. The tests run in this order, and the first that fails gives null.
    /// </summary>
    internal static string? FindOpenCollection(string episodeId) =>
        Services.Require<FeatureUnlockService>().IsUnlocked(FeatureType.Collections)
        && Collections.GetCollectionIdByEpisodeId(episodeId) is { Length: > 0 } id
        && Service.Data.Collections.IsCollectionUnlocked(id)
            ? id
            : null;
}
