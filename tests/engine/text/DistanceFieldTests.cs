/*
 * Compares the distance field of each character with the bitmap that the platform's glyph source
 * draws at the same size. A field passes if neighbouring values change gently and its inside, 128
 * and above, matches the covered pixels.
 */
using System;
using System.Linq;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class DistanceFieldTests
{
    [Fact]
    public void Every_letter_of_the_games_languages_has_a_smooth_field_that_agrees_with_its_bitmap() => Headless.Run(_ =>
    {
        // The 94 characters from '!' to '~' are the printable ASCII ones without the space, which
        // has no shape to compare.
        var characters = Enumerable.Range('!', 94).Concat("ÄÖÜäöüßÁÉÍÓÚÑáéíóúñç¡¿€„“…".Select(c => (int)c));
        foreach (var character in characters)
        {
            var glyph = Face.Of(FontWeight.ExtraBold).GetGlyph(character);
            var (box, field) = (DistanceField.PixelBox(glyph), DistanceField.Render(glyph));
            var bitmap = Application.GetFacility<IGlyphSource>()
                .Rasterize(FontWeight.ExtraBold, italic: false, character, DistanceField.PixelsPerEm)!;

            var steepest = field.Zip(field.Skip(1), (a, b) => Math.Abs(a - b)).Max();
            var disagreeing = bitmap.Coverage.Where((coverage, i) =>
            {
                // Moves a bitmap pixel into the field's box. Rows count downwards while Top and
                // YMax count upwards, hence YMax - Top.
                var (x, y) = (i % bitmap.Width + bitmap.Left - (int)box.X, i / bitmap.Width + (int)box.YMax - bitmap.Top);
                // Pixels on an edge may differ: only those less than a fifth covered inside, or
                // more than four fifths outside, count as wrong.
                return field[y * (int)box.Width + x] >= 128 ? coverage < 50 : coverage > 205;
            });
            Assert.True(steepest <= 128 / DistanceField.Spread + 1 && !disagreeing.Any(), $"'{(char)character}' is flawed.");
        }
    });
}
