/*
 * Checks the notation for songs and effects from both ends: what notes a score turns into, and
 * what is said about a faulty one. The tests derive their scores from Song by swapping texts in
 * it, or write a short effect of one voice. Good scores go through ScoreReader, and NotesOf prints
 * the notes compactly; bad ones go through ScoreBaker, and AssertFault checks line and problem.
 */
using System;
using System.Linq;
using Quillmar.Engine;
using Vesk.ContentTool.Sound;
using Xunit;

namespace Vesk.ContentTool.Tests;

public class NotationTests
{
    /// <summary>
    /// The fault tests count lines here: 'tempo' is 1, the voice 'lead' 4, the chords 7, the melody
    /// 8 and the form 9. Adding or moving a line shifts those numbers, and the swapped texts must
    /// keep their exact wording.
    /// </summary>
    private const string Song = """
        tempo: 60
        loudness: -20
        voices:
          lead: {instrument: harp, register: G3}
        sections:
          a:
            chords: C | G
            lead: C4 D4
        form: a
        """;

    // Each note is pitch@start+duration, in beats.
    [Theory]
    [InlineData("C", "C4 - . F#4", "60@0+2 66@3+1")]
    [InlineData("C | C", ". (Bb3 B#3) (. E4) G4 | - .", "58@1+0.5 60@1.5+0.5 64@2.5+0.5 67@3+3")]
    [InlineData("C", "C4+E4! x?", "60@0+2 64@0+2 55@2+2")]
    [InlineData("C | Am7", "1 2 4 5", "55@0+1 60@1+1 67@2+1 72@3+1 55@4+1 57@5+1 64@6+1 67@7+1")]
    [InlineData("F G/B", "r f r o", "65@0+1 60@1+1 59@2+1 71@3+1")]
    [InlineData("Dsus4 - - D", "c", "55@0+3 57@0+3 62@0+3 57@3+1 62@3+1 66@3+1")]
    [InlineData("C .", "r", "60@0+2")]
    public void Lines_become_notes(string chords, string line, string expected) =>
        Assert.Equal(expected, NotesOf(Song.Replace("C | G", chords).Replace("C4 D4", line)));

    [Fact]
    public void The_form_orders_sections_which_take_what_they_lack_from_their_like()
    {
        // The new sections are put before the form, indented to fall under 'sections'. Section b
        // has two bars, so the one-bar line it takes from a sounds twice, on D (62) and E (64). In
        // 'rest' the lone dot overrides that line with silence from beat 8 to 12, then a plays its
        // C: 4 bars of 4 beats, 16 in all.
        var score = Song.Replace("C | G", "C").Replace("C4 D4", "r").Replace("form: a", """
              b: {like: a, chords: D | E}
              rest: {like: a, lead: .}
            form: b rest a
            """);

        Assert.Equal("62@0+4 64@4+4 60@12+4", NotesOf(score));
        Assert.Equal(16, ScoreReader.Read("test.yaml", score).Length);
    }

    /// <summary>
    /// The brackets split one beat into halves. A swing of 0.4 moves the second by 0.4 of a half
    /// beat, from 0.5 to 0.7, and the first is lengthened to meet it. E4 falls on the beat and
    /// stays at 1.
    /// </summary>
    [Fact]
    public void Swing_delays_the_offbeats_only() => Assert.Equal(
        "60@0+0.7 62@0.7+0.3 64@1+3",
        NotesOf("swing: 0.4\n" + Song.Replace("C | G", "C").Replace("C4 D4", "(C4 D4) E4 - -")));

    [Theory]
    [InlineData("C4 D4", "C4 H4", 8, "'H4' is not a note")]
    [InlineData("C4 D4", "C4 D4 E4", 8, "3 steps")]
    [InlineData("C4 D4", "C4 | D4 | E4", 8, "3 bars")]
    [InlineData("C4 D4", ". -", 8, "no note before it")]
    [InlineData("C4 D4", "C4>D4", 8, "glides")]
    [InlineData("C4 D4", "(C4 D4", 8, "'(C4'")]
    [InlineData("C4 D4", ".", 4, "never plays")]
    [InlineData("lead: C4", "leed: C4", 8, "'leed'")]
    [InlineData("C | G", "C | Gmin", 7, "'Gmin' is not a chord")]
    [InlineData("form: a", "form: a b", 9, "'b'")]
    [InlineData("harp", "tuba", 4, "'tuba'")]
    [InlineData("register: G3", "notes: C4", 4, "'notes'")]
    [InlineData("tempo: 60", "tempo: 0", 1, "from 30 to 300")]
    [InlineData("loudness: -20", "", 1, "'loudness' is missing")]
    public void A_fault_in_a_song_names_its_line(string good, string bad, int line, string problem) =>
        AssertFault(Song.Replace(good, bad), line, problem);

    [Theory]
    [InlineData("{instrument: harp, notes: 1 2}", "needs a chord")]
    [InlineData("{instrument: bird, notes: C7, every: 1..2}", "needs a 'loop'")]
    [InlineData("{noise: 200..400}", "for loops")]
    public void A_fault_in_an_effect_names_its_line(string voice, string problem) =>
        AssertFault($"loudness: -20\nvoices:\n  only: {voice}", 3, problem);

    private static void AssertFault(string score, int line, string problem)
    {
        // Throws accepts this exact exception type only, so a failure of another kind while baking
        // does not pass for a reported fault.
        var fault = Assert.Throws<ContentException>(() => ScoreBaker.Bake("sounds/test.yaml", score));
        Assert.StartsWith($"sounds/test.yaml:{line}:", fault.Message);
        Assert.Contains(problem, fault.Problem);
    }

    /// <summary>
    /// Prints the first voice only, which must be a Part. 'C4 - . F#4' becomes '60@0+2 66@3+1': the
    /// dash holds C4 for a second beat, the dot is a beat of rest. Notes struck together appear one
    /// by one with the same start. Abs keeps a start of minus zero from printing a sign, and the
    /// invariant format keeps the decimal point in every culture.
    /// </summary>
    private static string NotesOf(string score) => string.Join(' ',
        ((Part)ScoreReader.Read("test.yaml", score).Voices[0].Source).Notes.Select(note =>
            FormattableString.Invariant($"{note.Pitches[0]}@{Math.Abs(note.Start):0.#}+{note.Duration:0.#}")));
}
