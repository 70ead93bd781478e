using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>The pictures that a label's text can name with <c>&lt;sprite name=X&gt;</c>.</summary>
public sealed class InlineSprites : Record
{
    [Authored]
    public Dictionary<string, Sprite> Sprites { get; private set; } = [];

    internal Sprite? Find(ReadOnlySpan<char> name) =>
        Sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var sprite) ? sprite : null;
}
