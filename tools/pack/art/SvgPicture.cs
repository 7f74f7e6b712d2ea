/*
 * Checks an SVG source for a usable size and border and later draws it to a bitmap. Read parses
 * the XML, takes the size from the root's attributes and the border after it, and returns an
 * instance only if it added no mistake. Rasterise then renders the stored text, stretched to the
 * pixel size. Mistakes go to a shared Problems list with line and column, so success is judged by
 * what was added since the start, not by whether the list is empty.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using GlowTrail.Engine;
using SkiaSharp;
using Svg.Skia;

namespace GlowTrail.Tools.Pack;

/// <summary>
/// One SVG source, checked: its size in interface units (the root's width and height, else its
/// view box) and its nine-slice border (the root attribute "data-border": one width for all four
/// sides, or four widths "left top right bottom", in interface units).
/// </summary>
public sealed class SvgPicture
{
    public const string BorderAttribute = "data-border";

    /// <summary>Sheet pixels per interface unit: pictures are rasterised at twice their size.</summary>
    public const float Scale = 2f;

    /// <summary>
    /// Private so that instances come only from Read, with a positive size and a border that leaves
    /// a middle to stretch.
    /// </summary>
    private SvgPicture(string text, float width, float height, Thickness border)
    {
        Text = text;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Text { get; }

    public float Width { get; }

    public float Height { get; }

    public Thickness Border { get; }

    /// <summary>
    /// Rounds up so that a fraction of a pixel is not cut off: 10.3 units make 20.6 and so 21
    /// pixels.
    /// </summary>
    public int PixelWidth => (int)MathF.Ceiling(Width * Scale);

    public int PixelHeight => (int)MathF.Ceiling(Height * Scale);

    /// <summary>Reads and checks a source; null, with the mistakes added, when it is not usable.</summary>
    public static SvgPicture? Read(string file, string text, Problems problems)
    {
        XDocument doc;
        try
        {
            doc = XDocument.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            problems.Add(file, e.LineNumber, e.LinePosition, $"The picture is not well-formed XML: {Reason(e)}");
            return null;
        }
        var root = doc.Root!;
        var (line, column) = Position(root);
        // Only the local name is compared, so the root is accepted with or without the SVG
        // namespace.
        if (root.Name.LocalName != "svg")
        {
            problems.Add(file, line, column, $"The root element is <{root.Name.LocalName}>; a picture is an <svg>.");
            return null;
        }
        // The list may already hold mistakes from other files; this mark separates them from the
        // ones found below.
        var before = problems.Count;
        var viewBox = ViewBox(root, file, problems);
        // Width and height fall back to the view box separately, so a root with only a width takes
        // its height from there. A malformed width falls back too, but its reported mistake still
        // makes Read return null.
        var width = Length(root, "width", file, problems) ?? viewBox?.Width;
        var height = Length(root, "height", file, problems) ?? viewBox?.Height;
        // "is not > 0" is also true for null, so both values are known to exist below.
        if (width is not > 0 || height is not > 0)
        {
            // Adds the general message only when no specific one, such as a bad width, already
            // explains the missing size.
            if (!problems.AnySince(before))
                problems.Add(file, line, column, "The picture has no size: give the root a width and a height (in interface units).");
            return null;
        }
        var border = ReadBorder(root, width.Value, height.Value, file, problems);
        return problems.AnySince(before) ? null : new SvgPicture(text, width.Value, height.Value, border);
    }

    /// <summary>Draws the picture at <see cref="Scale"/> pixels per unit; null, with a mistake added, when the renderer refuses it.</summary>
    public SKBitmap? Rasterise(string file, Problems problems)
    {
        SKPicture? picture;
        using var svg = new SKSvg();
        try
        {
            picture = svg.FromSvg(Text);
        }
        catch (Exception e)
        {
            problems.Add(file, 1, 1, $"The picture cannot be drawn: {e.Message}");
            return null;
        }
        // An empty area is refused here because the scaling below divides by its width and height.
        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            problems.Add(file, 1, 1, "The picture cannot be drawn: it draws nothing.");
            return null;
        }
        var bitmap = new SKBitmap(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        // The canvas applies the later call to the points first: the drawing's corner moves to the
        // origin, then everything is scaled. A 20×20 area starting at (10, 10) drawn to 40×40
        // pixels gets factor 2, and its corner lands on (0, 0). The two factors are separate, so a
        // drawing of other proportions is stretched to fill the bitmap.
        canvas.Scale(PixelWidth / cull.Width, PixelHeight / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    private static string Reason(XmlException e)
    {
        // The parser repeats the position at the end of its message; the position is given apart.
        var m = e.Message;
        // Cuts the message at " Line "; if that text is missing, the message is kept whole.
        var cut = m.IndexOf(" Line ", StringComparison.Ordinal);
        return cut > 0 ? m[..cut] : m;
    }

    /// <summary>
    /// Falls back to the start of the file when the node carries no position.
    /// </summary>
    private static (int Line, int Column) Position(IXmlLineInfo? info) =>
        info is { } i && i.HasLineInfo() ? (i.LineNumber, i.LinePosition) : (1, 1);

    /// <summary>
    /// Returns null both for a missing attribute and for a bad one; only the bad one adds a
    /// mistake, which is how Read tells them apart.
    /// </summary>
    private static float? Length(XElement root, string name, string file, Problems problems)
    {
        var attribute = root.Attribute(name);
        if (attribute == null)
            return null;
        var value = attribute.Value.Trim();
        // "24px" and "24" mean the same; other units, such as "50%" or "2em", fail to parse and
        // are reported.
        if (value.EndsWith("px", StringComparison.Ordinal))
            value = value[..^2];
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var length) && length > 0)
            return length;
        var (line, column) = Position(attribute);
        problems.Add(file, line, column, $"The {name} \"{attribute.Value}\" is not a positive number of interface units.");
        return null;
    }

    private static SKRect? ViewBox(XElement root, string file, Problems problems)
    {
        var attribute = root.Attribute("viewBox");
        if (attribute == null)
            return null;
        var parts = Numbers(attribute.Value);
        // The first two numbers, the origin, may be negative; only the size has to be positive.
        if (parts is { Length: 4 } && parts[2] > 0 && parts[3] > 0)
            return SKRect.Create(parts[0], parts[1], parts[2], parts[3]);
        var (line, column) = Position(attribute);
        problems.Add(file, line, column, $"The viewBox \"{attribute.Value}\" is not four numbers with a positive width and height.");
        return null;
    }

    private static Thickness ReadBorder(XElement root, float width, float height, string file, Problems problems)
    {
        var attribute = root.Attribute(BorderAttribute);
        if (attribute == null)
            return Thickness.Zero;
        var (line, column) = Position(attribute);
        var n = Numbers(attribute.Value);
        // Numbers gives null for unreadable text; the pattern rejects that first, so Any never
        // runs on null.
        if (n is not ({ Length: 1 } or { Length: 4 }) || n.Any(v => v < 0))
        {
            problems.Add(file, line, column,
                $"The {BorderAttribute} \"{attribute.Value}\" is not one width or four (left top right bottom), each 0 or more.");
            return Thickness.Zero;
        }
        var (left, top, right, bottom) = n.Length == 1 ? (n[0], n[0], n[0], n[0]) : (n[0], n[1], n[2], n[3]);
        // With a width of 20, borders of 10 and 10 are refused, as the middle would be 0 wide; 9
        // and 10 leave 1.
        if (left + right >= width || top + bottom >= height)
        {
            problems.Add(file, line, column,
                $"The {BorderAttribute} leaves nothing to stretch: the picture is {width:0.##}×{height:0.##} units.");
            return Thickness.Zero;
        }
        // The attribute lists top before bottom, while the values are passed here as left, bottom,
        // right, top; keep the swap when editing.
        return new Thickness(left, bottom, right, top);
    }

    /// <summary>
    /// Reads numbers parted by spaces, commas or line breaks, so "0,0 24 24" gives four. One
    /// unreadable part makes the whole result null; blank text gives an empty array, which the
    /// callers refuse by its length.
    /// </summary>
    private static float[]? Numbers(string text)
    {
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                return null;
        return values;
    }
}
