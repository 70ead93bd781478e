using System;
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.Core;

/// <summary>A level page's row of booster buttons.</summary>
public sealed class BoosterButtonsPanel : Component
{
    [Authored] private readonly BoosterButton _buttonTemplate = null!;

    /// <summary>The middle of the row.</summary>
    [Authored] private readonly Transform _container = null!;

    /// <summary>From the middle of one button to that of the next.</summary>
    [Authored] private readonly float _spacing;

    [Authored] private readonly SerializedDictionary<ResourceType, BoosterButton.Sounds> _sounds = [];

    private readonly Dictionary<ResourceType, BoosterButton> _buttons = [];

    public event Action<BoosterButton>? ButtonClicked;

    /// <summary>The boosters that a level on this page has.</summary>
    [Authored]
    public IReadOnlyList<ResourceType> ResourceTypes { get; } = [];

    [Authored]
    public AssetReference? NotEnoughResourcesSound { get; }

    public IReadOnlyDictionary<ResourceType, BoosterButton.Sounds> Sounds => _sounds;

    /// <summary>Shows these buttons from left to right, and no others.</summary>
    public void Show(int layer, params ResourceType[] types)
    {
        foreach (var button in _buttons.Values)
            button.Hide();

        for (var i = 0; i < types.Length; i++)
        {
            var button = _buttons[types[i]];
            button.Transform.SetLocalPosition((i - (types.Length - 1) / 2f) * _spacing, 0, 0);
            button.SceneObject.SetLayer(layer).SetActive(true);
        }
    }

    public BoosterButton GetBoosterButton(ResourceType type) => _buttons[type];

    protected override void OnCreated()
    {
        var views = Service.Configs.Require<BoosterViewsConfig>();
        foreach (var type in ResourceTypes)
        {
            if (views.GetViewConfig(type) is not { } view)
                continue;

            var button = SceneObject.Instantiate(_buttonTemplate, _container);
            button.SetData(view, type);
            button.Click += () => Log.Raise(ButtonClicked, button);
            button.Hide();
            _buttons.Add(type, button);
        }
    }
}
