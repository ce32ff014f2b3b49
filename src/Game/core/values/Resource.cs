/*
 * Names the nine kinds of goods that a ResourceStruct holds.
 */
namespace Verdigan.Core;

public enum Resource
{
    MEAT,
    WHEAT,
    WOOD,
    STONE,
    SCRAP,
    METAL_SHEETS,
    SNIPER_BULLETS,
    MG_BULLETS,
    ELECTRONIC_SCRAP,
}
