namespace Verdigan.Citizens;

/// <summary>A citizen's job. Menus list roles in this order.</summary>
public enum JobRole
{
    UNASSIGNED,
    HUNTER,
    LUMBERJACK,
    SCAVENGER,
    KNIFE_FIGHTER,
    GUARD,
    WORKER,
    MINER,
    FARMER,
    BLACKSMITH,
    SNIPER,
    DIGGER,
}
