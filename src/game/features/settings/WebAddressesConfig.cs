using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>The pages that the settings lead to. A button whose address is empty is not shown.</summary>
[Authored]
public sealed class WebAddressesConfig : Record
{
    public string Facebook { get; } = "";

    public string Instagram { get; } = "";

    /// <summary>Both the terms of use and the privacy policy.</summary>
    public string Legal { get; } = "";
}
