namespace Verdigan.WorldMap;

/// <summary>One location on the map: an outpost that was founded there, or an empty site.</summary>
public sealed partial class MapOutpost : CanvasComponent
{
    public int IndexInColumn { get; private set; }
    public ModifierSO? AssociatedModifier { get; private set; }

    /// <summary>The advantages on offer here; empty until they have been generated.</summary>
    public IReadOnlyList<ModifierSO> ModifierSelection { get; private set; } = [];

    public void GiveModifierSelection(IReadOnlyList<ModifierSO> selection) => ModifierSelection = selection;
}
