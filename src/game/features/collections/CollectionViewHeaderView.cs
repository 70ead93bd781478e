namespace Vesk.UI;

/// <summary>The name plate of a collection's card.</summary>
public sealed class CollectionViewHeaderView : NamePlateView;
