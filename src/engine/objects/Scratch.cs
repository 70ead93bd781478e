using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>A list borrowed for the length of one call, which may re-enter itself through a callback.</summary>
internal readonly struct Scratch<T>(List<T> list) : IDisposable
{
    private static readonly Stack<List<T>> Idle = new();

    public List<T> List => list;

    public static Scratch<T> Borrow() => new(Idle.TryPop(out var idle) ? idle : []);

    public void Dispose()
    {
        list.Clear();
        Idle.Push(list);
    }
}
