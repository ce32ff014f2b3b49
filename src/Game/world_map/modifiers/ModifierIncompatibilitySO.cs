namespace Verdigan.WorldMap;

/// <summary>The pairs of modifiers that are never offered together.</summary>
public sealed class ModifierIncompatibilitySO : ConfigAsset
{
    public static ModifierIncompatibilitySO Asset => ConfigFiles.ModifierIncompatibility.Asset;

    /// <summary>Those that an editor of the pairs would list.</summary>
    public IReadOnlyList<ModifierSO> Modifiers { get; init; } = [];

    public required IReadOnlyList<IncompatibilityEntry> IncompatibleEntries { get; init; }

    public bool Compatible(ModifierSO mod1, ModifierSO mod2) => Compatible(mod1.ID, mod2.ID);

    /// <summary>No modifier is compatible with itself.</summary>
    public bool Compatible(string id1, string id2) => id1 != id2 && !TryFindIncompatibilityEntry(id1, id2, out _);

    public bool TryFindIncompatibilityEntry(string id1, string id2, [NotNullWhen(true)] out IncompatibilityEntry? entry)
    {
        entry = IncompatibleEntries.FirstOrDefault(pair =>
            (pair.Modifier1ID, pair.Modifier2ID) == (id1, id2) || (pair.Modifier1ID, pair.Modifier2ID) == (id2, id1));
        return entry is not null;
    }

    /// <returns>An edited copy, as a loaded asset never changes.</returns>
    public ModifierIncompatibilitySO SetCompatibility(ModifierSO mod1, ModifierSO mod2, bool compatible)
    {
        var pair = TryFindIncompatibilityEntry(mod1.ID, mod2.ID, out var listed) ? listed : new(mod1.ID, mod2.ID);
        var entries = compatible ? IncompatibleEntries.Except([pair]) : IncompatibleEntries.Union([pair]);
        return new() { Modifiers = Modifiers, IncompatibleEntries = [.. entries] };
    }

    /// <returns>An edited copy.</returns>
    public ModifierIncompatibilitySO AddNewModifier(ModifierSO modifier) =>
        new() { Modifiers = [.. Modifiers.Union([modifier])], IncompatibleEntries = IncompatibleEntries };

    public sealed record IncompatibilityEntry(string Modifier1ID, string Modifier2ID);
}
