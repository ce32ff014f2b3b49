using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// One SVG drawing. Its view box is its native size and its origin the pivot. A group that has a class, or an id
/// outside the definitions, is a variant, and is drawn only when asked for by that name.
/// </summary>
internal sealed partial class SpriteFile
{
    private static readonly ConcurrentDictionary<string, SpriteFile> Loaded = [];

    private readonly XElement drawing;
    private readonly Dictionary<string, SKPicture> pictures = [];

    private SpriteFile(string address)
    {
        Address = address;
        try
        {
            drawing = XElement.Load(PathOf(address));
            var box = (drawing.Attribute("viewBox")?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray();
            Area = box is [var x, var y, var width, var height]
                ? new Rect(x, -y - height, width, height)
                : throw new FormatException("It needs a viewBox.");
        }
        catch (XmlException error)
        {
            throw new ConfigException(
                $"{NameOf(address)}, line {error.LineNumber}, column {error.LinePosition}: {PlaceInMessage().Replace(error.Message, "")}");
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            throw new ConfigException($"{NameOf(address)}: {error.Message}");
        }

        Variants = [.. drawing.Descendants().SelectMany(VariantNames)];
    }

    public string Address { get; }

    public Rect Area { get; }

    public HashSet<string> Variants { get; }

    public static SpriteFile Load(string address) => Loaded.GetOrAdd(address, static address => new SpriteFile(address));

    public static string PathOf(string address) => Path.Combine(AssetCatalogue.AssetsFolder, "sprites", address + ".svg");

    /// <summary>The file as a fault names it, from the game's folder: <c>assets/sprites/...svg</c>.</summary>
    private static string NameOf(string address) => Path.GetRelativePath(AppContext.BaseDirectory, PathOf(address));

    public void Paint(SKCanvas canvas, string[] variants, SKRect target)
    {
        var picture = PictureOf(variants);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(target);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / picture.CullRect.Width, target.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    private static string[] VariantNames(XElement element) =>
        element.Name.LocalName != "g" ? []
        : element.Attribute("class") is { } classes ? classes.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        : element.Attribute("id") is { } id && element.Ancestors().All(each => each.Name.LocalName != "defs") ? [id.Value]
        : [];

    private SKPicture PictureOf(string[] variants)
    {
        var key = string.Join('+', variants);
        lock (pictures)
        {
            if (pictures.TryGetValue(key, out var known))
                return known;

            var copy = new XElement(drawing);
            copy.Descendants()
                .Where(each => VariantNames(each) is { Length: > 0 } names && !names.Intersect(variants).Any()).Remove();

            // The picture's size is rounded to whole pixels, which would distort a drawing a few units across.
            copy.SetAttributeValue("width", MathF.Round(Area.Width * 20));
            copy.SetAttributeValue("height", MathF.Round(Area.Height * 20));
            return pictures[key] = Record(copy);
        }
    }

    /// <summary>Keeps the drawing commands alone: the parsed document behind them is many times their size.</summary>
    private SKPicture Record(XElement document)
    {
        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var parsed = svg.FromSvg(document.ToString(SaveOptions.DisableFormatting))
            ?? throw new ConfigException($"{NameOf(Address)}: it cannot be drawn.");
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    /// <summary>The place that a reader of XML adds to its message, which the fault names in the form of every other.</summary>
    [GeneratedRegex(@" Line \d+, position \d+\.$")]
    private static partial Regex PlaceInMessage();
}
