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
                    var paint = stroke ? Brush.Stroke(outline.Faded(colour.A * colour.A), 2 * outlineWidth)
                        : Brush.Fill(run.Colour?.Faded(colour.A) ?? colour);
                    if (run.Blob is { } blob)
                        canvas.DrawText(blob, left + run.X, baseline, paint);
                }

                y += HeightOf(line);
            }
        }
    }

    private float HeightOf(Line line) => line.Size * LineHeight * Request.LineSpacing;

    private void Flow(TextSpan span)
    {
        var font = Request.Font.At(span.Style, span.Size);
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
            var width = font.MeasureText(word);
            if (word is not " " && lines[^1] is { EndsInSpace: true, Width: > 0 } full && full.Pen + width > MaxWidth + 0.01f)
                lines.Add(new Line());
            lines[^1].Append(word, width, font, span);
            start += word.Length;
        }
    }

    private sealed class Line
    {
        public List<Run> Runs { get; } = [];
        public float Size { get; set; }
        public float Pen { get; private set; }

        /// <summary>Without trailing spaces.</summary>
        public float Width { get; private set; }

        public bool EndsInSpace => Pen > Width;

        public void Append(ReadOnlySpan<char> word, float width, SKFont font, TextSpan span)
        {
            if (Runs.Count == 0 || Runs[^1].Font != font || Runs[^1].Colour != span.Colour)
                Runs.Add(new Run(font, span.Colour, Pen));
            Runs[^1].Text = string.Concat(Runs[^1].Text, word);
            Pen += width;
            Width = word is " " ? Width : Pen;
            Size = MathF.Max(Size, span.Size);
        }
    }

    private sealed record Run(SKFont Font, Colour? Colour, float X)
    {
        public string Text { get; set; } = "";

        public SKTextBlob? Blob => field ??= SKTextBlob.Create(Text, Font);
    }
}
