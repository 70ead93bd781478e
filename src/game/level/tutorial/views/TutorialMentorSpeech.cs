using System;
using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;
using Button = Vesk.UI.Button;

namespace Vesk.Tutorial;

/// <summary>The mentor's message box, which a tap on its close button may close. One is shown at a time.</summary>
public sealed class TutorialMentorSpeech : Element, IRecyclable, ICreatable
{
    private const float SpeechDistance = 2.9f;

    private static TutorialMentorSpeech? _instance;

    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Image _backgroundImage = null!;
    [Authored] private readonly Transform _contentContainer = null!;
    [Authored] private readonly SdfText _messageText = null!;

    /// <summary>Set by a tap that closed the speech, until a waiter has seen it.</summary>
    private bool _closed;

    /// <summary>Where the camera request was made, since the speech may change layers in the meantime.</summary>
    private int _requestedLayer;

    public Button CloseButton => _closeButton;

    /// <summary>Takes the speech, to be set up and shown.</summary>
    public static TutorialMentorSpeech Handle()
    {
        if (_instance.IsAlive())
            throw new InvalidOperationException("[Tutorial] Mentor Speech is already shown!");

        var speech = _instance = Pooled.Take<TutorialMentorSpeech>();
        speech._requestedLayer = speech.SceneObject.Layer;
        CameraManager.AddCameraRequest(speech, speech._requestedLayer);
        return speech;
    }

    public static void Hide()
    {
        if (!_instance.IsAlive())
            throw new InvalidOperationException("[Tutorial] Attempt to close non opened Mentor Speech!");

        var speech = _instance;
        Recycler.Release(speech);
        speech._closed = false;
        CameraManager.RemoveCameraRequest(speech, speech._requestedLayer);
        _instance = null;
    }

    public static void HideSafely()
    {
        if (_instance.IsAlive())
            Hide();
    }

    public void OnCreate() => _closeButton.Click += OnCloseButtonClicked;

    public TutorialMentorSpeech SetCloseByTap(bool closeByTap)
    {
        _closeButton.Box.Enabled = closeByTap;
        return this;
    }

    public TutorialMentorSpeech SetBackgroundEnabled(bool isEnabled)
    {
        _backgroundImage.SceneObject.SetActive(isEnabled);
        return this;
    }

    public TutorialMentorSpeech SetLayer(int layer)
    {
        SceneObject.SetLayer(layer);
        return this;
    }

    /// <summary>An empty key hides the text.</summary>
    public TutorialMentorSpeech SetMessage(string? messageKey)
    {
        _messageText.SceneObject.SetActive(!string.IsNullOrEmpty(messageKey));
        _messageText.Compose(() => Texts.Get(messageKey ?? ""));
        return this;
    }

    /// <summary>Of the message block, in x and y.</summary>
    public TutorialMentorSpeech SetPosition(System.Numerics.Vector2 position)
    {
        _contentContainer.SetLocalPosition(position);
        return this;
    }

    /// <summary>In the middle of the pages' camera, whatever the speech's layer: all at once, with no fade.</summary>
    public void Show() => Transform.Position = CameraUtility.RequireCamera(8, byObjectLayer: true).BeyondNearPlane(SpeechDistance);

    /// <summary>Ends in the frame after a tap has closed the speech, which is back in the pool by then.</summary>
    public async GameTask WaitClosedAsync(CancellationToken cancellationToken)
    {
        await GameTask.WaitUntil(() => _closed, cancellationToken);
        _closed = false;
    }

    // Hide clears the flag, so it is set afterwards, for the waiter.
    private void OnCloseButtonClicked()
    {
        if (_closed)
            return;

        Hide();
        _closed = true;
    }
}
