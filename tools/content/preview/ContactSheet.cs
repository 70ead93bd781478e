/*
 * Lays sprites out as a contact sheet, in pixel coordinates whose origin is the top left corner
 * and whose y runs down into negative values. LayOut settles the cell size first, since the pitch,
 * the number of columns and the height all follow from it. It then resizes the screen, aims a
 * camera at its middle and places each sprite with two lines of text. The helpers take the cell as
 * a parameter but read the screen's width afresh, so that width must not change during a layout.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>Sprites in rows, each fitted to a cell, with its name and size. One world unit is one pixel here.</summary>
internal static class ContactSheet
{
    private const int Gap = 10;
    private const int LineHeight = 16;
    private const int NarrowestColumn = 100;
    private const int SmallestUsualCell = 140;

    /// <summary>Smaller cells are for judging how a drawing reads, so nothing is drawn around it.</summary>
    private const int SmallestMarkedCell = 100;

    private static readonly Sprite Square = new(Texture.White, pixelsPerUnit: 1);

    /// <summary>The screen keeps its width, and becomes as high as the rows need or the options ask.</summary>
    public static void LayOut(List<(string Label, Sprite Sprite)> sprites, PreviewOptions options)
    {
        // Takes the largest side that fits the screen as it is now, so this must run before the
        // new height is reported. If none fits, the smallest usual cell is used and the sheet
        // grows in height.
        var cell = options.Cell
            ?? Enumerable.Range(SmallestUsualCell, Screen.Width).LastOrDefault(Fits, SmallestUsualCell);
        var height = Math.Max(HeightWith(cell), options.Size?.Height ?? 0);
        GameLoop.ReportScreenSize(Screen.Width, height);
        PreviewCamera.Create(options.Background).Show(new Vector2(Screen.Width, -height) / 2, unitsPerPixel: 1, height);

        var brightness = Vector3.Dot(options.Background.ToVector().AsVector3(), new Vector3(0.3f, 0.6f, 0.1f));
        // The weights add up to 1 and favour green: a background of 0.62, 0.68, 0.72 comes to
        // about 0.67 and gets black ink.
        var ink = brightness > 0.45f ? Color.Black : Color.White;
        foreach (var (index, (label, sprite)) in sprites.Index())
        {
            var (row, column) = Math.DivRem(index, ColumnsWith(cell));
            var corner = new Vector2(Gap + column * Pitch(cell).Width, -(Gap + row * Pitch(cell).Height));
            // Centred in the column, which can be wider than the cell: a cell of 60 in a column of
            // 100 has its first centre at (60, -40).
            var center = corner + new Vector2(Pitch(cell).Width - Gap, -cell) / 2;
            var size = sprite.Bounds.Size;
            AddDrawing(sprite, center, cell);
            AddLabel(label, line: 0, ink);
            AddLabel($"{size.X:0.#} × {size.Y:0.#}", line: 1, ink.WithAlpha(0.55f));

            void AddLabel(string words, int line, Color color)
            {
                var text = Add<SdfText>(center - new Vector2(0, cell / 2f + (line + 0.6f) * LineHeight), Vector2.One);
                (text.Text, text.Color, text.Weight) = (words, color, FontWeight.Bold);
                (text.Size, text.FontSize, text.Wrap) = (new Vector2(Pitch(cell).Width - 4, LineHeight), 13, false);
            }
        }

        bool Fits(int side) => side + 2 * Gap <= Screen.Width && HeightWith(side) <= Screen.Height;

        // Rows are rounded up: 7 sprites in 3 columns give (7 + 2) / 3 = 3 rows.
        int HeightWith(int side) =>
            Gap + (sprites.Count + ColumnsWith(side) - 1) / ColumnsWith(side) * Pitch(side).Height;
    }

    private static PixelSize Pitch(int cell) => new(Math.Max(cell, NarrowestColumn) + Gap, cell + 2 * LineHeight + Gap);

    private static int ColumnsWith(int cell) => Math.Max((Screen.Width - Gap) / Pitch(cell).Width, 1);

    /// <summary>In front of its view box, and with a cross at its pivot.</summary>
    private static void AddDrawing(Sprite sprite, Vector2 center, int cell)
    {
        var size = sprite.Bounds.Size.XY();
        var scale = cell / Math.Max(size.X, size.Y);
        // Bounds are measured from the pivot, so their scaled centre is taken off to bring the
        // drawing's middle, not its pivot, to the cell's centre.
        var pivot = center - sprite.Bounds.Center.XY() * scale;
        AddMark(center, size * scale, Color.White.WithAlpha(0.2f));
        Add<SpriteRenderer>(pivot, new Vector2(scale)).Sprite = sprite;
        if (Vector2.Distance(pivot, center) < 0.01f)
            return;

        AddMark(pivot, new Vector2(9, 1), new Color(1, 0, 1));
        AddMark(pivot, new Vector2(1, 9), new Color(1, 0, 1));

        void AddMark(Vector2 position, Vector2 extent, Color color)
        {
            if (cell < SmallestMarkedCell)
                return;

            var mark = Add<SpriteRenderer>(position, extent);
            (mark.Sprite, mark.Color) = (Square, color);
        }
    }

    private static T Add<T>(Vector2 position, Vector2 scale)
        where T : Renderer, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        (holder.Transform.LocalPosition, holder.Transform.LocalScale) = (position.WithZ(0), scale.WithZ(1));
        return holder.AddComponent<T>();
    }
}
