namespace Verdigan.WorldMap;

/// <summary>The pairs of modifiers that are never offered together.</summary>
public sealed class ModifierIncompatibilitySO : ConfigAsset
{
    public static ModifierIncompatibilitySO Asset =>
        AssetCatalogue.Load<ModifierIncompatibilitySO>("Modifiers/IncompatibilityConfig");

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

    public sealed record IncompatibilityEntry(string Modifier1ID, string Modifier2ID);
}
