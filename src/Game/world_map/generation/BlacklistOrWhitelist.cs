/*
 * Tests items against a fixed set: a blacklist accepts what is absent, a whitelist what is
 * present.
 */
namespace Verdigan.WorldMap;

/// <summary>Narrows a choice by a set of items.</summary>
public abstract class BlacklistOrWhitelist<T>(IEnumerable<T> choices)
{
    /// <summary>
    /// Copied once, so later changes to the source do not count.
    /// </summary>
    public IReadOnlySet<T> List { get; } = choices.ToHashSet();

    public abstract bool IsChoiceValid(T choice);
}

public sealed class Blacklist<T>(IEnumerable<T> choices) : BlacklistOrWhitelist<T>(choices)
{
    public override bool IsChoiceValid(T choice) => !List.Contains(choice);
}

public sealed class Whitelist<T>(IEnumerable<T> choices) : BlacklistOrWhitelist<T>(choices)
{
    /// <summary>
    /// An empty whitelist accepts nothing.
    /// </summary>
    public override bool IsChoiceValid(T choice) => List.Contains(choice);
}
