using System;

namespace Quillmar.Platform;

/// <summary>The machine lacks something that the game needs. The message is one line, meant for the player.</summary>
public sealed class PlatformException(string message, Exception? cause = null) : Exception(message, cause);
