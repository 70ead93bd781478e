namespace Vesk.UI;

/// <summary>Marks a window that can only be left by its own buttons.</summary>
public interface IIgnoresBackKey;
