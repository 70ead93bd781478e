namespace Vesk.Utility;

/// <summary>Holds something that its owner has it give back when it is torn down.</summary>
public interface IUnloadable
{
    void Unload();
}
