namespace Quillmar.UI.Core;

/// <summary>Turns one press into the calls of one control interface, for one control. Handlers are reused.</summary>
public interface ITouchHandler
{
    void OnDown(InputData input);

    void OnPress(InputData input);

    /// <summary>Can come a second time, when a callback cancels the press that is ending.</summary>
    void OnUp(InputData input);

    /// <summary>Forgets the control. The rest of the press is then ignored.</summary>
    void OnReset();
}
