using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Core;

/// <summary>One hidden item on the board.</summary>
public partial class ItemView : Element, IClickable, IClickableItem
{
    /// <summary>The share of its sprite's size at which an item lies on the board.</summary>
    public const float NativeSizeModifier = 0.7f;

    /// <summary>The <see cref="UniqueConfigID"/> of an item that is not from the level's list of items.</summary>
    public const int NoConfigID = -1;

    /// <summary>An item with a shorter diagonal keeps the template's tap area.</summary>
    private const float LargeItemDiagonal = 6;

    private const float LargeItemTapMargin = 1.2f;

    [Authored] private readonly Transform _collectTransform = null!;
    [Authored] private readonly Image _cloudImage = null!;
    [Authored] private readonly AssetReference _tapSound = new("");

    private bool _isCollected;

    public event Action<IClickableItem>? Clicked;

    public event Action<ItemView>? CollectStarted;

    [Authored]
    public Transform IconContainer { get; } = null!;

    [Authored]
    public Image Image { get; } = null!;

    public string ID { get; private set; } = "";

    public int ZoneID { get; private set; }

    public int UniqueConfigID { get; private set; } = NoConfigID;

    /// <summary>Set while a mini-game holds the item back: no booster may pick it.</summary>
    public bool IsLocked { get; set; }

    public bool IsFindable => this.IsAlive() && !IsLocked && !_isCollected;

    public float HighlightRadius => TapArea.LongerSide();

    public Vector2 HighlightPosition => TapArea.WorldCenter();

    private BoxCollider2D TapArea => BoxCollider ?? throw new InvalidOperationException($"{Name} has no tap area.");

    private Vector2 ShownSize => Image.Size * IconContainer.LocalScale.X;

    public void SetData(string id, int zoneID, Sprite? sprite, int uniqueConfigID, float nativeSizeModifier)
    {
        SetPicture(id, sprite, nativeSizeModifier);
        (ZoneID, UniqueConfigID) = (zoneID, uniqueConfigID);
        _cloudImage.Transform.LocalScale = Vector3.Zero;
        _cloudImage.SceneObject.SetActive(false);
        _collectTransform.LocalScale = Vector3.One;
    }

    public void UpdateColliders()
    {
        if (ShownSize.Length() >= LargeItemDiagonal)
            (TapArea.Size, TapArea.Offset) = (ShownSize * LargeItemTapMargin, Vector2.Zero);
    }

    public virtual void OnClick()
    {
        TapArea.Enabled = false;
        if (Service.Data.Settings.VibrationEnabled)
            Vibrator.Haptic(HapticType.MediumImpact);
        SoundManager.PlayRemoteSoundIfNotEmpty(_tapSound);
        Log.Raise(Clicked, this);
    }

    /// <summary>Loads what a tap, the flight and the landing play, as part of the level's load.</summary>
    public void PreloadSounds()
    {
        SoundManager.PreloadRemoteSoundIfNotEmpty(_tapSound);
        SoundManager.PreloadRemoteSoundIfNotEmpty(_flySound);
        SoundManager.PreloadRemoteSoundIfNotEmpty(_collectSound);
    }

    public void OnCollectStarted()
    {
        _isCollected = true;
        Log.Raise(CollectStarted, this);
    }

    public void SetVisibility(bool isVisible) => TapArea.Enabled = Image.Enabled = isVisible;

    private protected void SetPicture(string id, Sprite? sprite, float nativeSizeModifier)
    {
        ID = id;
        Image.Transform.LocalScale = Vector3.One;
        Image.Sprite = sprite;
        Image.Size = Image.NativeSize * nativeSizeModifier;
        Image.Rebuild();
    }
}
