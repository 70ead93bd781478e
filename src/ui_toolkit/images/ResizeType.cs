using System;

namespace Quillmar.UI;

/// <summary>Which sides follow the screen.</summary>
[Flags]
public enum ResizeType
{
    None = 0,
    Width = 1,
    Height = 2,
}
