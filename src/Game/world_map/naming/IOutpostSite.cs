namespace Verdigan.WorldMap;

/// <summary>A place on the map, as the screens that found an outpost see it.</summary>
public interface IOutpostSite
{
    int IndexInColumn { get; }

    /// <summary>The disadvantage that comes with the place.</summary>
    ModifierSO? AssociatedModifier { get; }

    /// <summary>The advantages on offer to make up for it.</summary>
    IReadOnlyList<ModifierSO> ModifierSelection { get; }

    /// <summary>Whether the search for those advantages has ended, though it may have found none.</summary>
    bool IsModifierSelectionMade { get; }
}
