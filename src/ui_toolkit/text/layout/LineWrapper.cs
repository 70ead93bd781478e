using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>Turns spaces into newlines, in longer lines of smaller text for as long as the block is too high.</summary>
internal readonly struct LineWrapper(TextMeasure measure, Vector2 box, float characterSpacing)
{
    public void LineBreaks(Span<TextInfo> info)
    {
        var unwrapped = ListPool<TextInfo>.Get();
        unwrapped.AddRange(info);

        // It ends, since the factor only ever falls.
        for (var factor = 1f; Wrap(info, factor) is { } widest;)
        {
            var byWidth = widest > 0 ? Maths.Clamp01(box.X / widest) : 1;
            var smaller = byWidth * Maths.Clamp01(box.Y / measure.GetTextHeight(info, byWidth));
            if (!(smaller < factor) || Maths.Approximately(smaller, factor))
                break;

            factor = smaller;
            unwrapped.CopyTo(info);
        }

        ListPool<TextInfo>.Release(unwrapped);
    }

    /// <summary>Stops as soon as the block is too high, and then gives its widest line before shrinking.</summary>
    private float? Wrap(Span<TextInfo> info, float factor)
    {
        var (widest, width, lastSpace) = (0f, 0f, 0);
        for (var i = 0; i < info.Length; i++)
        {
            if (!info[i].IsNewline)
            {
                width += info[i].Advance(characterSpacing);
                lastSpace = info[i].Character == ' ' ? i : lastSpace;
                if (width * factor <= box.X || lastSpace == 0)
                    continue;

                i = lastSpace;
                info[i].Character = '\n';
            }

            (widest, width, lastSpace) = (MathF.Max(widest, width), 0, 0);
            if (i + 1 < info.Length && measure.GetTextHeight(info, factor) > box.Y)
                return widest;
        }

        return null;
    }
}
