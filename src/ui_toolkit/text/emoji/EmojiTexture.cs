using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>One emoji, drawn once with the system's font. Its sides are kept within 8 to 256 pixels.</summary>
public sealed class EmojiTexture(string text, int width, int height)
{
    private const int SmallestSide = 8;
    private const int LargestSide = 256;

    private static readonly Dictionary<string, EmojiTexture> Emojis = [];

    private readonly Texture _texture = Emoji.Render(text, Limit(width), Limit(height));

    public EmojiTexture(string text, int size)
        : this(text, size, size)
    {
    }

    /// <summary>That of the emoji's string.</summary>
    public int Length { get; } = text.Length;

    [return: NotNullIfNotNull(nameof(emoji))]
    public static implicit operator Texture?(EmojiTexture? emoji) => emoji?._texture;

    /// <summary>The one that all texts share, at the size that it was first asked for.</summary>
    internal static EmojiTexture Of(string text, int size) =>
        Emojis.TryGetValue(text, out var known) ? known : Emojis[text] = new EmojiTexture(text, size);

    private static int Limit(int side) => Math.Clamp(side, SmallestSide, LargestSide);
}
