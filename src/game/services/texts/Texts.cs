using System;
using Quillmar.Engine;

namespace Vesk;

/// <summary>Texts in the player's language. A lookup that fails is logged, and gives an empty text.</summary>
public static class Texts
{
    public static string Get(string messageKey, params ReadOnlySpan<object?> args)
    {
        try
        {
            return args.IsEmpty ? Localization.Get(messageKey) : Localization.Get(messageKey, args);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return "";
        }
    }
}
