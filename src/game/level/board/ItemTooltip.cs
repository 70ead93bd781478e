using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>The label that names a found item, and counts it, over the place where it lay.</summary>
public sealed class ItemTooltip : Element, IRecyclable
{
    /// <summary>Between the item and the tip of the pointer.</summary>
    private const float ItemYOffset = 1.5f;

    /// <summary>How far above its place the label starts and ends.</summary>
    private const float YOffset = 2;

    private const float ZOffsetPerTooltip = 1;
    private const int MaxActiveTooltips = 7;
    private const float FirstDepth = 10;
    private const float HoldDuration = 1;

    private static int _activeTooltipsCount;

    [Authored] private readonly Image _itemImage = null!;
    [Authored] private readonly Image _pointerImage = null!;
    [Authored] private readonly SdfText _nameText = null!;
    [Authored] private readonly Image _checkImage = null!;
    [Authored] private readonly SdfText _progressText = null!;
    [Authored] private readonly FadeGroup _fadeGroup = null!;
    [Authored] private readonly Image _background = null!;
    [Authored] private readonly float _minBackgroundWidth = 4.15f;
    [Authored] private readonly float _backgroundWidthOffset;

    /// <summary>Makes ahead the letters of the names and counts that it may show. Its labels keep the usual weight.</summary>
    public static void PrepareTexts(IEnumerable<string> names) => SdfText.PrepareCharacters(string.Concat(names) + "0123456789/");

    /// <summary>Has the pool hold as many labels as can show at once, so that quick finds find one each.</summary>
    public static void Reserve() => Recycler.Reserve<ItemTooltip>(MaxActiveTooltips);

    /// <summary>The label returns to the pool by itself, at the latest with the end of its parent.</summary>
    public static void Show(Data data)
    {
        var tooltip = Pooled.Take<ItemTooltip>();
        CameraManager.AddCameraRequest(tooltip, data.Layer);

        // The content first, since it decides how wide a margin the label needs.
        tooltip.ConfigureTooltipContent(data);
        var (start, rest) = tooltip.SetupTooltipPosition(data);
        tooltip.CreateAnimationSequence(data, start, rest);
        _activeTooltipsCount = Math.Min(_activeTooltipsCount + 1, MaxActiveTooltips);
    }

    private static float SetupZPosition(int layer) =>
        CameraUtility.RequireCamera(layer).BeyondNearPlane(FirstDepth - _activeTooltipsCount * ZOffsetPerTooltip).Z;

    private void ConfigureTooltipContent(Data data)
    {
        SetupItem(data.ItemSprite);
        SetupName(data.ItemName);
        SetCollectedState(data);
    }

    private void SetupItem(Sprite? sprite)
    {
        _itemImage.Enabled = sprite is not null;
        _itemImage.Sprite = sprite;
        _itemImage.SetNativeSize();
        _itemImage.Rebuild();
    }

    private void SetupName(string name)
    {
        _nameText.Text = name;
        var width = MathF.Max(_minBackgroundWidth, _nameText.PreferredWidth + _backgroundWidthOffset);
        _background.Size = _background.Size with { X = width };
        _background.Rebuild();
    }

    private void SetCollectedState(Data data)
    {
        _checkImage.SceneObject.SetActive(data.IsCollected);
        _progressText.SceneObject.SetActive(!data.IsCollected);
        _progressText.Text = $"{data.TargetAmountCollected}/{data.InitialTargetAmount}";
    }

    /// <returns>Points in the space of the data's parent.</returns>
    private (Vector3 Start, Vector3 Resting) SetupTooltipPosition(Data data)
    {
        Scale = Vector3.One;
        var lift = MathF.Abs(Position.Y - _pointerImage.RenderBounds.Min.Y) + ItemYOffset;
        var rest = UpdatePositionByBounds(data.Position.XY() + new Vector2(0, lift), data.AllowedBounds)
            .WithZ(SetupZPosition(data.Layer));
        Position = rest.WithY(rest.Y + YOffset);
        _fadeGroup.SetAlpha(0);
        SceneObject.SetLayer(data.Layer);
        return (data.Parent.InverseTransformPoint(Position), data.Parent.InverseTransformPoint(rest));
    }

    private Vector2 UpdatePositionByBounds(Vector2 wanted, Bounds bounds)
    {
        var margin = RecalculateBounds().Extents.XY();
        return Vector2.Max(bounds.Min.XY() + margin, Vector2.Min(bounds.Max.XY() - margin, wanted));
    }

    private void CreateAnimationSequence(Data data, Vector3 start, Vector3 rest)
    {
        new Sequence().SetTarget(SceneObject).SetLink(data.Parent)
            .Append(Move(start, rest, 0.4f * data.Duration).SetEase(Ease.OutBack))
            .Join(_fadeGroup.Fade(1, 0.2f * data.Duration))
            .Append(Move(rest, rest, HoldDuration))
            .Append(Move(rest, start, 0.3f * data.Duration).SetEase(Ease.InBack))
            .Join(_fadeGroup.Fade(0, 0.3f * data.Duration))
            .Append(Move(start, start, data.Duration))
            .OnKill(() => ReleaseTooltip(data.Layer));

        Tween Move(Vector3 from, Vector3 to, float duration) =>
            Tween.Value(0, 1, duration, time => Position = data.Parent.TransformPoint(from + (to - from) * time));
    }

    private void ReleaseTooltip(int layer)
    {
        CameraManager.RemoveCameraRequest(this, layer);

        // A label waiting in the pool would otherwise keep the page of the last item it showed, and with it the page of
        // a whole location that is no longer played.
        _itemImage.Sprite = null;
        if (this.IsAlive())
            Recycler.Release(this);
        _activeTooltipsCount = Math.Max(_activeTooltipsCount - 1, 0);
    }

    /// <param name="Position">Of the item, in the world.</param>
    /// <param name="Parent">What the label moves with.</param>
    public readonly record struct Data(
        string ItemName,
        int TargetAmountCollected,
        int InitialTargetAmount,
        Sprite? ItemSprite,
        Vector3 Position,
        int Layer,
        Bounds AllowedBounds,
        Transform Parent,
        float Duration)
    {
        public bool IsCollected => TargetAmountCollected >= InitialTargetAmount;
    }
}
