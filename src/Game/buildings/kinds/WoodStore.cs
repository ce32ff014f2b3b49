/*
 * Supplies the wood store with its own level type, because its capacity depends on a modifier as
 * well as on its configuration.
 */
namespace Verdigan.Buildings;

/// <summary>Room for wood; one difficulty modifier makes every wood store bigger.</summary>
public sealed class WoodStore() : Store(Texts.WoodStoreName, Resource.WOOD);

public sealed class WoodStoreLevel : BuildingLevel
{
    public override ResourceStruct ResourceCapacity
    {
        // The bonus is added at each read and not stored: 100 configured with a MetaFloat1 of 50
        // reads as 150 while the modifier holds.
        get => ModifiersInOutpost.HasModifier(ModifierIds.BiggerWoodStores, out var bonus)
            ? field + new ResourceStruct(Resource.WOOD, bonus.MetaFloat1)
            : field;
        init;
    }
}

public sealed class WoodStoreConfig : BuildingConfig<WoodStoreLevel>
{
    public override WoodStore Create() => new WoodStore { BuildingConfig = this }.Assemble();
}
