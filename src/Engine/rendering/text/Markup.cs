using System.Globalization;
using System.Text;

namespace Verdigan.Engine.Rendering;

/// <summary>A stretch of text in one look. A null colour leaves it to the element.</summary>
internal readonly record struct TextSpan(string Text, FontStyle Style, float Size, Colour? Colour);

/// <summary>
/// The tags that a text may hold: <c>color=#rrggbb</c>, <c>size=12</c> or <c>size=80%</c>, <c>b</c>, <c>i</c>,
/// <c>br</c> and <c>literal</c>. Anything else in angle brackets is shown as it stands.
/// </summary>
public static class Markup
{
    private const string OpenLiteral = "<literal>";
    private const string CloseLiteral = "</literal>";

    /// <summary>Makes a text safe to put inside markup: it will be shown letter for letter.</summary>
    public static string Escape(string text) => text.Replace("<", $"{OpenLiteral}<{CloseLiteral}");

    public static string Coloured(string markup, Colour colour) => $"<color={colour.ToHex()}>{markup}</color>";

    /// <summary>The words that the player reads, without the tags.</summary>
    public static string Strip(string markup) =>
        string.Concat(Parse(markup, new TextSpan("", default, 1, null)).Select(span => span.Text));

    internal static List<TextSpan> Parse(string markup, TextSpan plain)
    {
        List<TextSpan> spans = [];
        Stack<TextSpan> outer = [];
        var (look, text) = (plain, new StringBuilder());
        for (var i = 0; i < markup.Length; i++)
        {
            var end = markup[i] == '<' ? markup.IndexOf('>', i) : -1;
            var tag = end < 0 ? "" : markup[(i + 1)..end];
            if (tag == "literal" && markup.IndexOf(CloseLiteral, end, StringComparison.Ordinal) is var close and >= 0)
            {
                text.Append(markup, end + 1, close - end - 1);
                end = close + CloseLiteral.Length - 1;
            }
            else if (tag == "br")
                text.Append('\n');
            else if (tag is "/color" or "/size" or "/b" or "/i")
                ChangeLook(outer.Count > 0 ? outer.Pop() : plain);
            else if (Opened(tag, look, plain.Size) is { } inner)
            {
                outer.Push(look);
                ChangeLook(inner);
            }
            else
            {
                text.Append(markup[i]);
                continue;
            }

            i = end;
        }

        ChangeLook(plain);
        return spans;

        void ChangeLook(TextSpan next)
        {
            if (text.Length > 0)
                spans.Add(look with { Text = text.ToString() });
            text.Clear();
            look = next;
        }
    }

    private static TextSpan? Opened(string tag, TextSpan look, float plainSize) => tag.Length == 0 ? null : tag.Split('=') switch
    {
        ["b"] => look with { Style = FontStyle.Bold },
        ["i"] => look with { Style = FontStyle.Italic },
        ["color", var hex] when Colour.TryFromHex(hex.Trim('"'), out var colour) => look with { Colour = colour },
        ["size", var size] when float.TryParse(size.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) =>
            look with { Size = size.EndsWith('%') ? plainSize * number / 100
                : size[0] is '+' or '-' ? plainSize + number : number },
        _ => null,
    };
}
