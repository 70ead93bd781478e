/*
 * Shows the tips configured for one GameTipsType. SetData stores the type, Preload looks up its
 * config and loads the templates and icons, and OnShowStart builds the views with the sequence
 * that scales them in. OnHideComplete destroys the views and unloads the same assets, so a new
 * show needs a Preload before it. For a type without a config _config stays null, and no tips are
 * built.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>An illustrated sheet that explains a part of the game. Its tips pop in one after another.</summary>
public sealed class GameTipsMessageBox : Message, IDataReceiver<GameTipsMessageBox.Data>
{
    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Motion _animation = null!;
    [Authored] private readonly SdfText _header = null!;
    [Authored] private readonly Transform _headerContainer = null!;
    [Authored] private readonly Transform _continueTextConainer = null!;
    [Authored] private readonly SdfText _continueButtonText = null!;
    [Authored] private readonly Transform _tipsContainer = null!;
    [Authored] private readonly AssetReference _tipViewReference = null!;
    [Authored] private readonly AssetReference _arrowReference = null!;
    [Authored] private readonly float _showAnimationDuration;
    [Authored] private readonly float _animationInterval;

    /// <summary>
    /// Tips and arrows of the current show: PopIn adds them, OnHideComplete destroys them.
    /// </summary>
    private readonly List<SceneObject> _objects = [];
    private GameTipsType _tipsType;
    private Sequence? _showSequence;
    private GameTipsViewConfig? _config;

    public void SetData(Data data) => _tipsType = data.TipsType;

    public override GameTask OnCreate()
    {
        _closeButton.Click += () => OnCloseButtonClicked().Forget();
        return GameTask.Completed;
    }

    public override GameTask Preload()
    {
        // Needs SetData first; without it the type would be the enum's default, Gameplay.
        _config = Service.Configs.Require<GameTipsConfigs>().GetViewConfig(_tipsType);
        if (_config is not null)
            return Service.Load.Preload(AssetsOf(_config));

        Log.Error($"Could not load tips for {_tipsType}.");
        return GameTask.Completed;
    }

    // At each show, since being covered by another message takes the tips down.
    protected override GameTask OnShowStart()
    {
        if (_config is not null)
            Build(_config);
        return base.OnShowStart();
    }

    protected override GameTask OnHideComplete()
    {
        // Killed before the views are destroyed, so that no tween goes on scaling a transform that
        // is gone.
        _showSequence?.Kill();
        if (_config is not null)
            Service.Load.Unload(AssetsOf(_config));
        _objects.ForEach(static created => created.Destroy());
        _objects.Clear();
        return base.OnHideComplete();
    }

    private static async GameTask OnCloseButtonClicked()
    {
        // Held until the close has finished, since the scope ends with the method.
        using var blocker = new BlockerScope(LayerManager.MessageBox);
        await MessageManager.CloseLastAsync();
    }

    /// <summary>
    /// Used for both loading and unloading, so the two lists match; an icon shared by two tips
    /// appears twice in each.
    /// </summary>
    private IEnumerable<AssetReference> AssetsOf(GameTipsViewConfig config) =>
        [_tipViewReference, _arrowReference, .. config.Tips.Select(static tip => tip.Icon)];

    private void Build(GameTipsViewConfig config)
    {
        _headerContainer.SetLocalPositionY(config.TitleYPosition);
        _header.Text = config.Title;
        _continueButtonText.Text = config.ContinueButtonText;
        _continueTextConainer.SetLocalPositionY(config.TapToContinueButtonYPosition);

        // Has to exist before the first PopIn, which skips the tween when there is no sequence and
        // would leave its view at scale zero.
        _showSequence = new Sequence().SetLink(this);
        foreach (var (index, tip) in config.Tips.Index())
        {
            // With an interval of 0.2 the first tip starts at 0.2 and the third at 0.6; an arrow
            // starts together with its tip.
            var time = _animationInterval * (index + 1);
            PopIn<GameTipView>(_tipViewReference, tip.LocalPosition, time).SetData(tip);
            if (tip.UseArrow)
                PopIn<GameTipArrowView>(_arrowReference, tip.ArrowConfig.LocalPosition, time).SetData(tip.ArrowConfig);
        }

        _animation.Restart();
    }

    private T PopIn<T>(AssetReference template, Vector2 position, float time)
        where T : Component
    {
        var view = Service.Load.InstantiateLoaded<T>(template);
        view.SetupToParent(_tipsContainer);
        // Starts invisible at scale zero; the tween inserted below grows it to 1 when its time
        // comes.
        view.Transform.SetLocalPosition(position).LocalScale = Vector3.Zero;
        _objects.Add(view.SceneObject);
        _showSequence?.Insert(time, view.Transform.TweenScale(1, _showAnimationDuration).SetEase(Ease.OutBack));
        return view;
    }

    public sealed class Data
    {
        public GameTipsType TipsType { get; set; }
    }
}
