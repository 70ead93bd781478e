/*
 * Refreshes its text from a supplied function every tenth frame until it is closed.
 */
using System;
using Quillmar.Engine;

namespace PellowSdk.Local;

/// <summary>Shows a developer what each ad unit is doing.</summary>
public sealed class MediationDebugger : AdOverlay
{
    private const int FramesBetweenReports = 10;

    [Authored] private readonly SdfText _text = null!;

    /// <summary>
    /// Set only after the instance is made, hence the null check below.
    /// </summary>
    internal Func<string>? Report { get; set; }

    protected override void OnUpdate()
    {
        if (Report is not null && Time.Frame % FramesBetweenReports == 0)
            _text.Text = Report();
    }
}
