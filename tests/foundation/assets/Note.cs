/*
 * A record for the tests to load, whose Text stays empty unless authored.
 */
using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Quillmar.Foundation.Tests;

internal sealed class Note : Record
{
    [Authored] public string Text = "";
    [Authored] public LabelReference? Label;
    [Authored] public AssetKey Key;
}
