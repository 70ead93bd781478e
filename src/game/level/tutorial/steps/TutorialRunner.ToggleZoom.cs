namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Lets the player zoom the level, or not, until a second step sets it back.</summary>
    protected sealed class ToggleZoom(bool isActive) : InstantStep
    {
        private readonly bool _isActive = isActive;

        protected override void Act() => LevelScrollView.IsZoomable = _isActive;
    }
}
