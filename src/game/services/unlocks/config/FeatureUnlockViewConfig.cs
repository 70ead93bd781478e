/*
 * Resolves a feature's localized title and description anew on each read, through
 * LocalizedString.Get.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class FeatureUnlockViewConfig
{
    private LocalizedString _title = null!;
    private LocalizedString _description = null!;

    public string Title => _title.Get();

    public string Description => _description.Get();
}
