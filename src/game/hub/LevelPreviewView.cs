/*
 * Shows an episode's location as a card and decides what a click on it does. Init stores the ids,
 * fills in the picture and texts through ShowLocation, then chooses the locked or unlocked look
 * and the buttons; InitFake leaves EpisodeID empty, which marks the card as an announcement.
 * OnClick checks the lock first and the download second, and raises Clicked only when both allow
 * it. Download passes the card itself as the progress receiver, and shares with the unlock
 * animation a cancellation source that OnDestroyed cancels.
 */
using System;
using System.Globalization;
using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI.LevelPreview;

namespace Vesk.UI;

/// <summary>The card of an episode. A click explains its lock, downloads its location or asks for its level.</summary>
public sealed partial class LevelPreviewView : ListElement, IClickable, IThrough, IProgress<float>
{
    private const string ComingSoon = "FloatingMessage/ComingSoon";

    [Authored] private readonly Image _locationImage = null!;
    [Authored] private readonly SdfText _nameText = null!;
    [Authored] private readonly LevelPreviewHeaderView _headerView = null!;
    [Authored] private readonly SdfText _levelIndexText = null!;
    [Authored] private readonly LocalizedString _levelNumKey = null!;
    [Authored] private readonly StateHandler _lockedState = null!;
    [Authored] private readonly StateHandler _unlockedState = null!;
    [Authored] private readonly SceneObject _playButton = null!;
    [Authored] private readonly SceneObject _downloadButton = null!;
    [Authored] private readonly SdfText _downloadProgressText = null!;
    [Authored] private readonly Image _downloadImage = null!;
    [Authored] private readonly SdfText _unlockText = null!;
    [Authored] private readonly SceneObject _extraRewardBlock = null!;
    [Authored] private readonly CollectionTooltipView _collectionTooltipView = null!;
    [Authored] private readonly Motion _clickAnimation = null!;
    [Authored] private readonly AssetReference _tapSound = null!;

    /// <summary>Ends the download and the unlock animation with the card.</summary>
    private readonly CancellationTokenSource _cancellationTokenSource = new();

    /// <summary>
    /// Set by ShowLocation, which must run before ShowTexts reads it.
    /// </summary>
    private LocationViewConfig _locationViewConfig = null!;
    /// <summary>
    /// Counted from zero, and shown one higher.
    /// </summary>
    private int _levelIndex;
    private bool _isDownloading;

    /// <summary>Only for a location that is unlocked and downloaded.</summary>
    public event Action<LevelPreviewView>? Clicked;

    /// <summary>Empty on a card that only announces a location.</summary>
    public string EpisodeID { get; private set; } = "";

    public string LocationID { get; private set; } = "";

    public string LevelId { get; private set; } = "";

    /// <summary>
    /// Worked out at each read, so it can turn true when a download ends, without another Init.
    /// </summary>
    public bool Available => EpisodeID.Length > 0 && Locations.IsUnlocked(LocationID) && IsDownloaded;

    public bool IsDownloaded => Delivery.IsLocationDownloaded(LocationID);

    private static Data.Locations Locations => Service.Data.Locations;

    private static ContentDeliveryService Delivery => Services.Require<ContentDeliveryService>();

    /// <summary>The location's picture, and that of its collection's character, must be preloaded.</summary>
    public void Init(string episodeId, string locationId, string levelId, int completedCount)
    {
        (EpisodeID, LocationID, LevelId, _levelIndex) = (episodeId, locationId, levelId, completedCount);
        // Comes after the ids are stored, because the unlock text is chosen by EpisodeID and
        // LocationID.
        ShowLocation(locationId);
        // A location that is unlocked but still waiting to be seen to open keeps its locked look,
        // which PlayUnlock then opens.
        if (Locations.IsUnlocked(locationId) && Locations.GetWaitUnlockLocationId() != locationId)
            ShowUnlocked();
        else
            _lockedState.ApplyInstantly();
        ShowButtons();
    }

    /// <summary>For a location that has no episode yet.</summary>
    public void InitFake(string locationId)
    {
        ShowLocation(locationId);
        _lockedState.ApplyInstantly();
    }

    public void OnClick()
    {
        _clickAnimation.Restart();
        SoundManager.PlayRemoteSound(_tapSound);
        // The text is fetched again at the click, and the card's own label is brought up to date
        // with the message.
        if (EpisodeID.Length == 0 || !Locations.IsUnlocked(LocationID))
            FloatingMessage.Show(_unlockText.Text = GetUnlockText(), LayerManager.Page);
        else if (IsDownloaded)
            Clicked?.Invoke(this);
        else if (!_isDownloading)
            Download().Forget();
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 0.25 is shown as 25%.
    /// </summary>
    public void Report(float value) =>
        _downloadProgressText.Text = string.Create(CultureInfo.InvariantCulture, $"{value * 100:f0}%");

    protected override void OnDestroyed()
    {
        // The event is static and would otherwise keep calling, and keep alive, a destroyed card.
        Localization.LocaleChanged -= OnLocaleChanged;
        // Ends a running download and the pauses of an unlock animation.
        _cancellationTokenSource.Cancel();
        base.OnDestroyed();
    }

    private void ShowLocation(string locationId)
    {
        // Removed before it is added, so that a card set up twice still has one handler; removing
        // a handler that isn't there does nothing.
        Localization.LocaleChanged -= OnLocaleChanged;
        Localization.LocaleChanged += OnLocaleChanged;
        _locationViewConfig = Service.Configs.Require<LocationsConfig>().ViewConfigsMap[locationId];
        _locationImage.Sprite = Service.Load.Get<Sprite>(_locationViewConfig.PreviewSpriteReference);
        _headerView.SetData(_locationViewConfig.Header);
        ShowTexts();
    }

    private void OnLocaleChanged(Locale locale) => ShowTexts();

    private void ShowTexts()
    {
        _nameText.Text = _locationViewConfig.DisplayName;
        // With _levelIndex 0 the card reads level 1, with 4 it reads level 5.
        _levelIndexText.Text = _levelNumKey.Get(_levelIndex + 1);
        _unlockText.Text = GetUnlockText();
    }

    private string GetUnlockText() =>
        EpisodeID.Length == 0 ? Texts.Get(ComingSoon) : Locations.GetUnlockText(LocationID);

    private void ShowUnlocked()
    {
        _unlockedState.ApplyInstantly();
        var hasCollections = Services.Require<FeatureUnlockService>().IsUnlocked(FeatureType.Collections);
        // The block needs all three: the collections feature unlocked, the location starred and
        // its content downloaded.
        _extraRewardBlock.SetActive(hasCollections && Locations.IsLocationStarred(LocationID) && IsDownloaded);
        _collectionTooltipView.Init(EpisodeID);
    }

    private void ShowButtons()
    {
        _playButton.SetActive(IsDownloaded);
        _downloadButton.SetActive(!IsDownloaded);
        // The percentage and the download picture take turns: one is shown exactly when the other
        // is hidden.
        _downloadProgressText.SceneObject.SetActive(_isDownloading);
        _downloadImage.SceneObject.SetActive(!_isDownloading);
    }

    private async GameTask Download()
    {
        // Set before the first await, so that a second click doesn't start another download, and
        // before ShowButtons, which reads it.
        _isDownloading = true;
        // Clears the percentage left by an earlier attempt before the text becomes visible.
        Report(0);
        ShowButtons();
        try
        {
            await LocationDownload.Ensure(LocationID, _cancellationTokenSource.Token, this);
        }
        finally
        {
            _isDownloading = false;
            // Also reached when the download fails, which brings the download picture back for
            // another try. After a cancellation the card is being destroyed, and its objects are
            // left alone.
            if (!_cancellationTokenSource.IsCancellationRequested)
                ShowButtons();
        }
    }
}
