namespace Verdigan.OutpostUI;

/// <summary>
/// The ids by which buildings name the upgrade menu's sections and attributes. The name of a job, a resource or a tool is an
/// attribute id too.
/// </summary>
public static class UpgradeIds
{
    public const string Capacities = "CAPACITIES";
    public const string Workers = "WORKERS";
    public const string Attributes = "ATTRIBUTES";
    public const string Production = "PRODUCTION";
    public const string Trader = "TRADER";
    public const string AmmoUsed = "AMMO_USED";
    public const string RepairMaterial = "REPAIR_MATERIAL";
    public const string Crafting = "CRAFTING";

    public const string Health = "HEALTH";
    public const string Turrets = "TURRETS";
    public const string LightningInterceptChance = "LIGHTNING_INTERCEPT_CHANCE";
    public const string NormalTrader = "NORMAL_TRADER";
    public const string HighLevelTrader = "HIGH_LEVEL_TRADER";
}
