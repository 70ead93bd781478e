namespace Vesk.UI;

/// <summary>Marks a page that the back key does not close.</summary>
public interface IMainPage;
