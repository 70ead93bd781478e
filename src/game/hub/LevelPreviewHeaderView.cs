namespace Vesk.UI;

/// <summary>The name plate of an episode's card.</summary>
public sealed class LevelPreviewHeaderView : NamePlateView;
