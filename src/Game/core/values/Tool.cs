/*
 * Names the nine kinds of tool that a ToolStruct counts.
 */
namespace Verdigan.Core;

public enum Tool
{
    AXE,
    BOW,
    KNIFE,
    HOE,
    PICKAXE,
    SHOVEL,
    SAW,
    HAMMER,
    RIFLE,
}
