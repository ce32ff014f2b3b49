using System.Text;

namespace Verdigan.Engine.Localisation;

/// <summary>The named values that a message may refer to.</summary>
public interface IMessageArguments
{
    /// <summary>The value of that name, or null when there is no such argument.</summary>
    object? this[string name] { get; }
}

/// <summary>
/// Fills a message's placeholders: <c>{name}</c> shows an argument and <c>{name:one|many}</c> picks a plural form by it.
/// Arguments are copied in as they are, so braces in a name the player typed mean nothing.
/// </summary>
public static class MessageFormat
{
    public static string Format(string message, IMessageArguments arguments)
    {
        if (!message.Contains('{'))
            return message;

        var result = new StringBuilder();
        var rest = message.AsSpan();
        while (rest.IndexOf('{') is >= 0 and var open)
        {
            result.Append(rest[..open]);
            rest = rest[(open + 1)..];

            var close = rest.IndexOf('}');
            if (close < 0)
                throw new FormatException($"A placeholder is never closed in \"{message}\".");

            result.Append(Resolve(rest[..close].ToString(), arguments));
            rest = rest[(close + 1)..];
        }

        return result.Append(rest).ToString();
    }

    private static object Resolve(string placeholder, IMessageArguments arguments)
    {
        var parts = placeholder.Split(':', 2);
        var value = arguments[parts[0]] ?? throw new FormatException($"There is no argument named '{parts[0]}'.");
        if (parts is not [_, var plurals])
            return value;

        var forms = plurals.Split('|');
        return value is 1 or "1" ? forms[0] : forms[^1];
    }
}
