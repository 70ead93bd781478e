using System;

namespace PellowSdk.Local;

[Flags]
public enum MediationSteps
{
    None = 0,

    /// <summary>It gives no error: it does not report ready for as long as this fails.</summary>
    Initialize = 1,
    Load = 2,
    Display = 4,
}
