/*
 * Pairs children with the pictures among the characters by their order, so that a rebuild reuses
 * the children it has, creates those it lacks and destroys the surplus.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The children that draw a text's pictures, in order of appearance.</summary>
internal sealed class TextImages(Text text)
{
    private readonly List<TextQuadObject> _images = [];

    public void Rebuild(Vector3 origin)
    {
        // Dead children must go first, since the loop below rebuilds whatever it finds in the
        // list.
        _images.RemoveAll(static image => !image.IsAlive());
        var count = 0;
        foreach (ref readonly var info in text.Characters)
        {
            if (info.QuadData is null)
                continue;
            if (count == _images.Count)
                _images.Add(TextQuadObject.Create(text, info));
            _images[count++].Rebuild(info, text.Color, origin);
        }

        // With five children and three pictures, those at 3 and 4 go.
        for (var i = count; i < _images.Count; i++)
            _images[i].Destroy();
        _images.RemoveRange(count, _images.Count - count);
    }

    public void Recolor()
    {
        foreach (var image in _images)
            image.Color = text.Color;
    }

    public void Follow(Renderer renderer)
    {
        foreach (var image in _images)
        {
            if (image.IsAlive())
                image.Follow(renderer);
        }
    }
}
