using System.Text;
using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>Everything that decides where a text's letters fall, but for the width that it is wrapped to.</summary>
internal readonly record struct TextRequest(string Value, Font Font,
    FontStyle Style, float Size, bool Literal, float LineSpacing = 1);

/// <summary>A text broken into lines and measured, ready to draw.</summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.25f;

    /// <summary>Puts capitals and digits, and not the font's box, in the middle of a line.</summary>
    private const float BaselineFromMiddle = 0.357f;

    private readonly List<Line> lines = [new()];

    public TextBlock(TextRequest request, float maxWidth = float.PositiveInfinity)
    {
        (Request, MaxWidth) = (request, maxWidth);
        var plain = new TextSpan(request.Value, request.Style, request.Size, null);
        foreach (var span in request.Literal || !request.Value.Contains('<') ? [plain] : Markup.Parse(request.Value, plain))
            Flow(span);

        foreach (var line in lines)
        {
            line.OrderRightToLeftWords();
            line.Size = line.Size > 0 ? line.Size : request.Size;
            Size = new Vector2(MathF.Max(Size.X, line.Width), Size.Y + HeightOf(line));
        }
    }

    public TextRequest Request { get; }

    public float MaxWidth { get; }

    public Vector2 Size { get; }

    public int LineCount => lines.Count;

    /// <param name="canvas">With y up, as for everything else; it is left upside down.</param>
    /// <param name="alignment">Where the text sits in the area, as fractions from the lower left corner.</param>
    public void Draw(SKCanvas canvas, Rect area, Vector2 alignment, Colour colour, Colour outline, float outlineWidth)
    {
        canvas.Scale(1, -1);
        var top = -area.Top + (area.Height - Size.Y) * (1 - alignment.Y);
        if (outlineWidth > 0)
            DrawLines(stroke: true);
        DrawLines(stroke: false);

        void DrawLines(bool stroke)
        {
            var y = top;
            foreach (var line in lines)
            {
                var left = area.Left + (area.Width - line.Width) * alignment.X;
                var baseline = y + HeightOf(line) / 2 + line.Size * BaselineFromMiddle;
                foreach (var run in line.Runs)
                {
                    var ink = run.Colour?.Faded(colour.A) ?? colour;
                    if (run.Font is null)
                        MissingLetter.Draw(canvas, new Vector2(left + run.X, baseline), run.Size,
                            stroke ? outline.Faded(colour.A * colour.A) : ink, stroke ? 2 * outlineWidth : 0);
                    else if (run.Blob is { } blob)
                        canvas.DrawText(blob, left + run.X, baseline,
                            stroke ? Brush.Stroke(outline.Faded(colour.A * colour.A), 2 * outlineWidth) : Brush.Fill(ink));
                }

                y += HeightOf(line);
            }
        }
    }

    private float HeightOf(Line line) => line.Size * LineHeight * Request.LineSpacing;

    private void Flow(TextSpan span)
    {
        var font = Request.Font.At(span.Style, span.Size);
        List<(string Text, SKFont? Font)>? pieces = null;
        for (var start = 0; start < span.Text.Length;)
        {
            var rest = span.Text.AsSpan(start);
            if (rest[0] == '\n')
            {
                lines.Add(new Line());
                start++;
                continue;
            }

            var word = rest.IndexOfAny(' ', '\n') switch { < 0 => rest, 0 => rest[..1], var length => rest[..length] };
            start += word.Length;
            if (Font.IsPlainEnglish(word))
            {
                var width = font.MeasureText(word);
                BreakBefore(word, width);
                lines[^1].Append(word, width, font, span);
                continue;
            }

            (pieces ??= []).Clear();
            Request.Font.Split(word.ToString(), span.Style, span.Size, pieces);
            var widths = pieces.ConvertAll(piece => WidthOf(piece.Text, piece.Font, span.Size));
            BreakBefore(word, widths.Sum());
            foreach (var (piece, width) in pieces.Zip(widths))
                lines[^1].Append(piece.Text, width, piece.Font, span);
        }
    }

    private void BreakBefore(ReadOnlySpan<char> word, float width)
    {
        if (word is not " " && lines[^1] is { EndsInSpace: true, Width: > 0 } full && full.Pen + width > MaxWidth + 0.01f)
            lines.Add(new Line());
    }

    /// <summary>A letter that no face can draw takes the room of a box.</summary>
    private static float WidthOf(string text, SKFont? font, float size) =>
        font is null ? size * MissingLetter.Advance : Shaper.Shape(text, font)?.Width ?? font.MeasureText(text);

    private sealed class Line
    {
        public List<Run> Runs { get; } = [];
        public float Size { get; set; }
        public float Pen { get; private set; }

        /// <summary>Without trailing spaces.</summary>
        public float Width { get; private set; }

        public bool EndsInSpace => Pen > Width;

        /// <summary>
        /// Each word of a right-to-left script is set so already; where several follow one another, with the spaces
        /// between them, the first is put on the right. The line around them still reads from the left.
        /// </summary>
        public void OrderRightToLeftWords()
        {
            for (var first = 0; first < Runs.Count; first++)
            {
                if (!Runs[first].IsRightToLeft)
                    continue;

                var last = first;
                for (var next = first + 1; next < Runs.Count && (Runs[next].IsRightToLeft || Runs[next].IsSpace); next++)
                    last = Runs[next].IsRightToLeft ? next : last;

                var (start, end) = (Runs[first].X, Runs[last].X + Runs[last].Width);
                foreach (var run in Runs[first..(last + 1)])
                    run.X = start + end - run.X - run.Width;
                first = last;
            }
        }

        /// <param name="font">None for letters that no face has, each of which is a run of its own.</param>
        public void Append(ReadOnlySpan<char> word, float width, SKFont? font, TextSpan span)
        {
            if (Runs.Count == 0 || font is null || Runs[^1].Font != font || Runs[^1].Colour != span.Colour)
                Runs.Add(new Run(font, span.Colour, Pen, span.Size));
            Runs[^1].Text = string.Concat(Runs[^1].Text, word);
            Runs[^1].Width += width;
            Pen += width;
            Width = word is " " ? Width : Pen;
            Size = MathF.Max(Size, span.Size);
        }
    }

    private sealed record Run(SKFont? Font, Colour? Colour, float X, float Size)
    {
        public float X { get; set; } = X;

        public string Text { get; set; } = "";

        public float Width { get; set; }

        /// <summary>Arabic, Hebrew and their kin, by the first letter that has a direction.</summary>
        public bool IsRightToLeft => Text.EnumerateRunes().FirstOrDefault(Rune.IsLetter).Value is
            >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF or >= 0x10800 and <= 0x10FFF
            or >= 0x1E800 and <= 0x1EFFF;

        public bool IsSpace => string.IsNullOrWhiteSpace(Text);

        public SKTextBlob? Blob => Font is null ? null : field ??= Shaper.Shape(Text, Font)?.Blob ?? SKTextBlob.Create(Text, Font);
    }
}
