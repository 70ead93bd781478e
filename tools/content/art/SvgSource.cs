using System;
using System.Drawing;
using System.Globalization;
using System.Linq;
using System.Xml;
using System.Xml.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>An SVG file, read with its line numbers.</summary>
internal sealed class SvgSource
{
    public const string Extension = ".svg";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <exception cref="ContentException">It is no SVG, or has no view box.</exception>
    public SvgSource(string file, string text)
    {
        File = file;
        try
        {
            Root = XDocument.Parse(text, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException exception)
        {
            throw new ContentException(file, exception.LineNumber, $"Broken XML: {exception.Message}", exception);
        }

        if (Root.Name != Svg + "svg")
            throw Error($"A drawing starts with <svg xmlns=\"{Svg}\" viewBox=\"...\">.");

        var numbers = ((string?)Root.Attribute("viewBox") ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        ViewBox = numbers is [var x, var y, > 0 and var width, > 0 and var height] && numbers.All(float.IsFinite)
            ? new RectangleF(x, y, width, height)
            : throw Error("A drawing needs a viewBox of four numbers: left, top, width and height.");

        // One SVG unit becomes one unit of the picture, and what overflows is kept so that it can be noticed.
        Root.SetAttributeValue("width", ViewBox.Width);
        Root.SetAttributeValue("height", ViewBox.Height);
        Root.SetAttributeValue("overflow", "visible");
        Root.DescendantNodes().OfType<XComment>().Remove();
        Text = Root.ToString(SaveOptions.DisableFormatting);
    }

    public string File { get; }

    public XElement Root { get; }

    public RectangleF ViewBox { get; }

    /// <summary>Ready to be rasterised.</summary>
    public string Text { get; }

    /// <summary>A fault of the drawing as a whole, or of one element or attribute.</summary>
    public ContentException Error(string problem, IXmlLineInfo? place = null) =>
        new(File, (place ?? Root).LineNumber, problem);
}
