using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>The stock of places from which a location's levels are written. The game never reads it.</summary>
internal sealed class HidingPlaces : Record
{
    private const float ItemScale = 0.7f;

    [Authored] public Template Location { get; init; } = null!;

    /// <summary>The drawing of each item, by its id.</summary>
    [Authored] public Dictionary<string, Sprite> Items { get; init; } = [];

    [Authored] public HidingPlace[] Places { get; init; } = [];

    /// <summary>Lays an item in every place of an instance of the location, taking the suitable ones in turn.</summary>
    public void Fill(Transform location)
    {
        for (var i = 0; i < Places.Length; i++)
        {
            var place = Places[i];
            if (place.Suits.Length == 0 || !Items.TryGetValue(place.Suits[i % place.Suits.Length], out var sprite))
                continue;

            var item = new SceneObject(place.Where);
            item.Transform.SetParent(location);
            item.Transform.LocalPosition = place.Position;
            item.Transform.LocalEulerAngles = new Vector3(0, 0, place.Rotation);
            item.Transform.LocalScale = new Vector3(ItemScale);
            item.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
    }
}
