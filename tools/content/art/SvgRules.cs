/*
 * Turns a parsed drawing into a lazy sequence of faults, each placed at the element or attribute
 * that causes it. A first pass over the elements refuses forbidden kinds and gathers the ids, and
 * a second judges the attributes against those ids. The same search for links also serves the
 * separate test of whether a drawing points outside itself.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>Finds what a drawing may not hold, and the slips that the rasteriser would pass over in silence.</summary>
internal static partial class SvgRules
{
    /// <summary>
    /// The group takes what follows the bracket and an optional quote, so url('#sky') gives #sky.
    /// </summary>
    [GeneratedRegex("""url\(['"]?([^'")]*)""")]
    private static partial Regex Url { get; }

    /// <summary>
    /// Case matters: the keyword none passes where None is caught. The word bounds let info
    /// through.
    /// </summary>
    [GeneratedRegex(@"\b(NaN|nan|None|undefined|Infinity|inf)\b")]
    private static partial Regex NotANumber { get; }

    public static IEnumerable<ContentException> Check(SvgSource svg)
    {
        var elements = svg.Root.DescendantsAndSelf().ToList();
        var ids = new HashSet<string>();
        foreach (var element in elements)
        {
            if (element.Name.LocalName is "text")
                yield return svg.Error("A drawing holds no text. Draw shapes, or lay a label over it.", element);
            if (element.Name.LocalName is "image" or "foreignObject" or "script" or "animate" or "animateTransform")
                yield return svg.Error($"A drawing holds only shapes, and no <{element.Name.LocalName}>.", element);
            if (element.Attribute("id") is { } id && !ids.Add(id.Value))
                yield return svg.Error($"The id '{id.Value}' is used twice.", id);
        }

        // Waits until the ids are complete, since an element may refer to one that is defined
        // further down.
        foreach (var attribute in elements.SelectMany(element => element.Attributes()))
        {
            if (ProblemOf(attribute, ids) is { } problem)
                yield return svg.Error(problem, attribute);
        }
    }

    /// <summary>Whether rasterising it would read other files or the network.</summary>
    public static bool ReachesOutside(SvgSource svg) =>
        svg.Root.DescendantsAndSelf().Attributes().SelectMany(ReferencesOf).Any(target => !target.StartsWith('#'));

    private static string? ProblemOf(XAttribute attribute, HashSet<string> ids)
    {
        var (name, value) = (attribute.Name.LocalName, attribute.Value);
        // Anything but # and a known id counts as missing, so a link to another file is reported
        // here too.
        var missing = ReferencesOf(attribute).FirstOrDefault(link => link is not ['#', .. var id] || !ids.Contains(id));
        if (missing is not null)
            return $"There is no '{missing}' in this drawing.";
        if (name is "fill" or "stroke" or "stop-color" && value.StartsWith('#') && !Color.TryParse(value, out _))
            return $"'{value}' is not a colour.";
        // Names and links may contain such words: url(#inf) passes, but a path of "M 0 NaN" does
        // not.
        if (name is not ("id" or "href" or "class")
            && !value.StartsWith("url(", StringComparison.Ordinal) && NotANumber.IsMatch(value))
            return $"'{name}' holds {NotANumber.Match(value)}.";
        return null;
    }

    /// <summary>
    /// The local name leaves out the prefix, so xlink:href counts as href. A style may yield
    /// several links.
    /// </summary>
    private static IEnumerable<string> ReferencesOf(XAttribute attribute) => attribute.Name.LocalName == "href"
        ? [attribute.Value]
        : Url.Matches(attribute.Value).Select(match => match.Groups[1].Value);
}
