namespace Verdigan.WorldMap;

/// <summary>The running outpost's name, and the stamps of the modifiers in force in it.</summary>
public sealed class OutpostInfoDisplay(Text outpostName, ModifierCardGroup outpostModifiers) : Component
{
    protected override void OnActivated()
    {
        outpostName.Value = GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName;
        outpostModifiers.ShownIf(GameSaveInterface.CurrentModifiers.Any())
            .DisplayOutpostModifiers(GameSaveInterface.CurrentModifiers);
    }
}
