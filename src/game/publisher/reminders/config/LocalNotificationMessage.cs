/*
 * Holds text keys and looks them up on each read, so a change of language takes effect.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LocalNotificationMessage
{
    private LocalizedString _titleKey = null!;
    private LocalizedString _messageKey = null!;

    public string Title => Texts.Get(_titleKey.Key);

    public string Message => Texts.Get(_messageKey.Key);
}
