/*
 * Gives each kind of building one string id, whose text equals the constant's name. Only the text
 * reaches a save, so a constant can be renamed freely, while a changed value would no longer match
 * what older saves hold.
 */
namespace Verdigan.Buildings;

/// <summary>The ids of the kinds of building. Saves store them, so they never change.</summary>
public static class BuildingIds
{
    public const string Base = "Base";
    public const string House = "House";
    public const string Workshop = "Workshop";
    public const string WoodStore = "WoodStore";
    public const string MeatStore = "MeatStore";
    public const string ScrapPile = "ScrapPile";
    public const string StoneStore = "StoneStore";
    public const string Granary = "Granary";
    public const string AmmoStore = "AmmoStore";
    public const string Farm = "Farm";
    public const string Mine = "Mine";
    public const string Forge = "Forge";
    public const string RadioTower = "RadioTower";
    public const string Tower = "Tower";
    public const string Turret = "Turret";
    public const string Wall = "Wall";
}
