using System.Text.RegularExpressions;

namespace Verdigan.Tips;

/// <summary>Breaks a tip's text into lines of much the same length, counted in characters.</summary>
public static partial class LineBreaker
{
    /// <summary>Sets the text at the narrowest width that is at least the ratio times its number of lines.</summary>
    public static string OptimallyBreakLines(string text, float lineHeightRatio)
    {
        string[] words = [.. Word().Matches(text).Select(match => match.Value)];
        List<string> best = [text];
        for (var (low, high) = (1, text.Length); low <= high;)
        {
            var width = low + (high - low) / 2;
            var lines = CreateLines(words, width);
            if (width < text.Length && lineHeightRatio * lines.Count <= width)
                (best, high) = (lines, width - 1);
            else
                low = width + 1;
        }

        return string.Join('\n', best).Trim();
    }

    private static List<string> CreateLines(IEnumerable<string> words, int lineWidth)
    {
        List<string> lines = [""];
        foreach (var word in words)
        {
            if (lines[^1].Length + word.Length > lineWidth)
                lines.Add(word);
            else
                lines[^1] += word;
        }

        return lines.ConvertAll(line => line.Trim());
    }

    /// <summary>A word keeps the spaces, or the full-width punctuation, that end it.</summary>
    [GeneratedRegex(@"\S+?[ 。！％，．：；？•︰﹐﹒﹔﹕﹖﹗、]+|\S+?$")]
    private static partial Regex Word();
}
