using System;

namespace Quillmar.UI;

/// <summary>Walks the lines of a text. Each has at least one character, since it includes its newline.</summary>
internal ref struct TextLines(ReadOnlySpan<TextInfo> info)
{
    private readonly ReadOnlySpan<TextInfo> _info = info;
    private int _end;

    public Range Current { get; private set; }

    public readonly TextLines GetEnumerator() => this;

    public bool MoveNext()
    {
        var start = _end;
        while (_end < _info.Length)
        {
            if (_info[_end++].IsNewline)
                break;
        }

        Current = start.._end;
        return _end > start;
    }
}
