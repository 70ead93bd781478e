/*
 * A message box whose terms and policy buttons share one handler, which opens the single Legal
 * address of WebAddressesConfig, looked up at each click. OnCreate wires the buttons, and each
 * close button closes the last message.
 */
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>Leads to the terms of use and the privacy policy.</summary>
public sealed class AppInfoMessageBox : Message
{
    [Authored] private readonly Button[] _closeButtons = [];
    [Authored] private readonly Button _termsButton = null!;
    [Authored] private readonly Button _policyButton = null!;

    public override GameTask OnCreate()
    {
        foreach (var button in _closeButtons)
            button.Click += MessageManager.CloseLast;
        _termsButton.Click += OpenPage;
        _policyButton.Click += OpenPage;
        return GameTask.Completed;
    }

    private static void OpenPage() => Links.Open(Service.Configs.Require<WebAddressesConfig>().Legal);
}
