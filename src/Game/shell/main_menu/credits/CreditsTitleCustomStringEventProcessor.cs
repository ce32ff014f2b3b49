namespace Verdigan.Shell;

/// <summary>Typesets the first line of the credits, which in any language ends in the maker's name.</summary>
public static class CreditsTitleCustomStringEventProcessor
{
    private const string Maker = "QUORVANE";
    private const int LeadInFontSize = 26;

    public static string OnStringEvent(string localisedText) => FormatText(localisedText, Maker, LeadInFontSize);

    /// <summary>Sets the keyword on a line of its own under the words that lead up to it, and drops any that follow.</summary>
    public static string FormatText(string input, string keyword, int fontSize) =>
        input.IndexOf(keyword, StringComparison.Ordinal) is var start and >= 0
            ? $"<size={fontSize}>{input[..start].TrimEnd()}</size>\n{keyword}"
            : input;
}
