using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Tutorial.Views;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Tutorial;

/// <summary>
/// The tutorial's full-screen overlay: a dimmed background, a text, highlighted holes and a hand, any of them at once.
/// One is shown at a time.
/// </summary>
public sealed partial class TutorialViews : Element, IRecyclable, ICreatable
{
    private const float FadeDuration = 0.3f;

    private static TutorialViews? _instance;
    private static bool _isHiding;

    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Background _background = null!;
    [Authored] private readonly Speech _speech = null!;
    [Authored] private readonly Views.Mask _mask = null!;
    [Authored] private readonly Hand _hand = null!;

    public Button CloseButton => _closeButton;

    /// <summary>Belongs to one show, and ends when that show has faded out, whoever hid it.</summary>
    public CompletionSource CompletionSource { get; private set; } = new();

    /// <summary>
    /// Evaluate <see cref="Param.Execute"/> first. One that is asked for while the last overlay fades out, as when a
    /// lesson comes just as the player closed another, shows once that one has gone.
    /// </summary>
    /// <returns>The overlay; null while another one is still shown.</returns>
    public static async GameTask<TutorialViews?> Show(Param param)
    {
        if (_instance.IsAlive() && _isHiding)
            await GameTask.WaitWhile(() => _instance.IsAlive());
        if (_instance.IsAlive())
        {
            Log.Error("Attempt to show new TutorialViews when previous one is not yet hidden");
            return null;
        }

        var overlay = _instance = Pooled.Take<TutorialViews>();
        CameraManager.AddCameraRequest(overlay);
        await overlay.ShowInstance(param);
        return overlay;
    }

    /// <summary>Ends once the overlay has faded out and gone back to the pool.</summary>
    public static async GameTask Hide()
    {
        if (!_instance.IsAlive())
        {
            Log.Error("Attempt to hide non-existing TutorialViews");
            return;
        }

        var overlay = _instance;
        CameraManager.RemoveCameraRequest(overlay);
        _isHiding = true;
        try
        {
            await overlay.HideInstance();
        }
        finally
        {
            _isHiding = false;
        }

        Recycler.Release(overlay);
        _instance = null;
    }

    public void OnCreate() => _closeButton.Click += OnCloseButtonClicked;

    private GameTask ShowInstance(Param param)
    {
        CompletionSource = new CompletionSource();
        _closeButton.Box.Enabled = param.TapToContinue;
        Transform.SetLocalPosition(Vector2.Zero);
        return GameTask.WhenAll(
            _background.ShowAsync(param.BackgroundParam, FadeDuration),
            _speech.ShowAsync(param.SpeechParam, FadeDuration),
            _mask.ShowAsync(param.MaskParam, FadeDuration),
            _hand.ShowAsync(param.HandParam, FadeDuration));
    }

    private async GameTask HideInstance()
    {
        await GameTask.WhenAll(
            _background.HideAsync(FadeDuration),
            _speech.HideAsync(FadeDuration),
            _mask.HideAsync(FadeDuration),
            _hand.HideAsync(FadeDuration));
        CompletionSource.TrySetResult();
    }

    // Off until the next show, so that a second tap during the fade-out does nothing.
    private void OnCloseButtonClicked()
    {
        _closeButton.Box.Enabled = false;
        Hide().Forget();
    }
}
