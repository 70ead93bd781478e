/*
 * Styles combine as bits, so a test for Bold also matches BoldAndItalic.
 */
using System;

namespace Quillmar.Engine;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
