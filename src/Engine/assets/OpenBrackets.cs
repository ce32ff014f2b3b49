using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Verdigan.Engine.Assets;

/// <summary>Reads on through a YAML parser, remembering the brackets that are open, so that a fault can name its own.</summary>
internal sealed class OpenBrackets(IParser parser) : IParser
{
    private readonly Stack<ParsingEvent> open = new();

    public ParsingEvent? Current => parser.Current;

    /// <summary>The latest <c>[</c> or <c>{</c> that has not been closed yet.</summary>
    public ParsingEvent? Innermost => open.FirstOrDefault(IsBracket);

    public bool MoveNext()
    {
        if (!parser.MoveNext())
            return false;

        switch (parser.Current)
        {
            case SequenceStart or MappingStart:
                open.Push(parser.Current);
                break;
            case SequenceEnd or MappingEnd when open.Count > 0:
                open.Pop();
                break;
        }

        return true;
    }

    public static char Symbol(ParsingEvent bracket) => bracket is SequenceStart ? '[' : '{';

    /// <summary>Words to add to a fault that lies inside brackets, or nothing.</summary>
    public string Unclosed() => Innermost is { } bracket
        ? $" (inside the '{Symbol(bracket)}' at line {bracket.Start.Line}, column {bracket.Start.Column})"
        : "";

    private static bool IsBracket(ParsingEvent start) =>
        start is SequenceStart { Style: SequenceStyle.Flow } or MappingStart { Style: MappingStyle.Flow };
}
