namespace Verdigan.WorldMap;

/// <summary>A difficulty modifier. What its numbers mean is up to the rule that asks for it by id.</summary>
public class ModifierSO : ConfigAsset
{
    /// <summary>How much a modifier helps or hinders the player.</summary>
    public enum ModifierRating
    {
        HugeDisadvantage_N3 = -3,
        LargeDisadvantage_N2 = -2,
        SmallDisadvantage_N1 = -1,
        SmallAdvantage_P1 = 1,
        LargeAdvantage_P2 = 2,
        HugeAdvantage_P3 = 3,
    }

    public string ID => field ??= AssetName;
    public required string NameLID { get; init; }

    /// <summary>Takes the two numbers, each in its display format, as its arguments.</summary>
    public required string DescriptionLID { get; init; }

    public required Sprite Icon { get; init; }
    public ModifierRating Rating { get; init; } = ModifierRating.SmallAdvantage_P1;
    public float MetaFloat1 { get; init; }
    public float MetaFloat2 { get; init; }
    public DisplayFormat MetaFloat1DisplayFormat { get; init; }
    public DisplayFormat MetaFloat2DisplayFormat { get; init; }
    public IReadOnlyList<Sprite> AssociatedMapScribbles { get; init; } = [];

    public int RatingValue => (int)Rating;

    private static readonly CatalogueCache<OrderedDictionary<string, ModifierSO>> AllById =
        new(() => new(ConfigFiles.Modifiers.All.Select(modifier => KeyValuePair.Create(modifier.ID, modifier))));

    private static OrderedDictionary<string, ModifierSO> ModifiersCache => AllById.Value;

    public static bool TryGetModifier(string id, [NotNullWhen(true)] out ModifierSO? modifier) =>
        ModifiersCache.TryGetValue(id, out modifier);

    public static List<ModifierSO> GetAllModifiers(Func<ModifierSO, bool>? predicate = null) =>
        [.. ModifiersCache.Values.Where(predicate ?? (_ => true))];

    public override string ToString() => ID;
}

/// <summary>A modifier with a third number, which no rule asks for.</summary>
public sealed class ModifierSO_Float : ModifierSO
{
    public float Value { get; init; }
}
