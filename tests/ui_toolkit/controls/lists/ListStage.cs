/*
 * Builds the lists and rows that the list tests share, and reads back where the rows ended up, in
 * the world through Places or as the container's scroll through Offset.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI.Tests;

internal static class ListStage
{
    /// <summary>A list of 5 × 5 units at the origin, with so many elements of 1 × 1.</summary>
    public static T AddList<T>(this UiStage stage, int count, string fields = "", string children = "")
        where T : ListView
    {
        // The name of T is the component's key in the scene text, so T has to be the very view to
        // build. The fields go inside that component, and the children become siblings of Rows.
        var list = stage.Add<T>($$"""
            BoxCollider2D: {size: 5}
            {{typeof(T).Name}}: {container: Rows, {{fields}}}
            children:
              Rows: {position: [0, 0, -1]}
              {{children}}
            """);
        for (var i = 0; i < count; i++)
            list.Add(Row());
        return list;
    }

    public static ListElement Row(float size = 1)
    {
        var row = new SceneObject("Row") { Layer = UiStage.DefaultLayer }.AddComponent<ListElement>();
        row.Size = new Vector2(size);
        return row;
    }

    /// <summary>Where the elements are seen, along the list.</summary>
    public static float[] Places(this ListView list) =>
        [.. list.Items.Select(item => float.Round(list is VerticalListView ? item.Position.Y : item.Position.X, 2))];

    public static Vector2 Offset(this ListView list) => list.Container.LocalPosition.XY();
}
