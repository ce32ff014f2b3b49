/*
 * Fills named placeholders in a text by literal, case-sensitive replacement; a null text stays
 * null, and an unmatched name changes nothing.
 */
namespace Verdigan.Core;

public static class StringTools
{
    /// <summary>Replaces every <c>{name}</c> of the given name.</summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? InsertVariableIntoString(string? input, string expectedVariableSubstring, string variableValue) =>
        input?.Replace($"{{{expectedVariableSubstring}}}", variableValue, StringComparison.Ordinal);
}
