/*
 * Gives a pickup's look, resolving the name and description anew on each read instead of keeping
 * the text.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LevelCurrencyObjectViewConfig
{
    private LocalizedString _name = null!;
    private LocalizedString _description = null!;

    public string DisplayName => _name.Get();

    public string Description => _description.Get();

    public Sprite Icon { get; } = null!;
}
