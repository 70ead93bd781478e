using System;

namespace Quillmar.UI.Core;

/// <summary>Lends handlers to the controls that implement one interface.</summary>
internal interface IProcessor
{
    Type ControlHandleType { get; }

    /// <summary>Switching it off resets the handlers of the current press.</summary>
    bool Active { get; set; }

    /// <summary>Null if the processor does not serve the control.</summary>
    ITouchHandler? StartProcessing(InputData input);

    void EndProcessing();
}
