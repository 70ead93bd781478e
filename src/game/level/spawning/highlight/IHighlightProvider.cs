namespace Vesk.Core;

/// <summary>One way of nudging a player who is stuck. It lives for one level.</summary>
public interface IHighlightProvider
{
    void Preload();

    void Start();

    void Unload();
}
