/*
 * Pairs each configuration type with its address in a handle, and groups the handles for checking
 * and for loading. Creating a handle reads nothing; the asset is fetched when Asset is first read
 * or when a collection that holds the handle is loaded. Handles and AssetCollections are written
 * by hand, so a new handle must be added to the first to be checked and to the second to be loaded
 * ahead of its scene. One that is left out of the collections still works, but loads in the middle
 * of whatever reads it first.
 */
namespace Verdigan.Core;

/// <summary>The configuration assets with fixed addresses. Each is loaded on first need and then kept.</summary>
public static partial class ResourceAccess
{
    /// <summary>
    /// Static initialisers run from top to bottom, so the handles must stay above Handles and
    /// AssetCollections. One declared below them would still be null when the lists are built.
    /// </summary>
    public static AssetResource<BuildInfo> BUILD_INFO { get; } = new("Data/BuildInfo");
    public static AssetResource<CitizensConfigSO> CITIZENS_CONFIG { get; } = new("Data/CitizensConfig");
    public static AssetResource<ZombieSystemConfigSO> ZOMBIE_SYSTEM_CONFIG { get; } = new("Data/ZombieSystemConfig");
    public static AssetResource<ResourcesConfigSO> RESOURCES_CONFIG { get; } = new("Data/ResourcesConfig");
    public static AssetResource<MiscIconsSO> MISC_ICONS { get; } = new("Data/MiscIcons");
    public static AssetResource<NoiseConfigSO> NOISE_CONFIG { get; } = new("Data/NoiseConfig");
    public static AssetResource<WallTowerConfigSO> WALL_TOWER_CONFIG { get; } = new("Data/WallTowerConfig");
    public static AssetResource<SniperConfigSO> SNIPER_CONFIG { get; } = new("Data/SniperConfig");
    public static AssetResource<SkillBranchesConfigSO> SKILL_BRANCHES_CONFIG { get; } = new("Data/SkillBranchesConfig");
    public static AssetResource<BuildingTemplates> BUILDING_TEMPLATES_ASSET { get; } = new("Data/BuildingTemplates");
    public static AssetResource<JobRolesConfigSO> JOB_ROLES_CONFIG { get; } = new("Data/JobRolesConfig");

    public static AssetResource<SkillVariableDisplayConfigSO> SKILL_VARIABLE_DISPLAY_CONFIG { get; } =
        new("Data/SkillVariableDisplayConfig");

    public static AssetResource<StatsConfigSO> STATS_CONFIG { get; } = new("Data/StatsConfig");
    /// <summary>
    /// Fetched with the menu's collection and not with the game's, so a game scene reached without
    /// the menu loads it on first use.
    /// </summary>
    public static AssetResource<LocaleSettingsSO> LOCALE_SETTINGS { get; } = new("Data/LocaleSettings");
    public static AssetResource<TabbedMenuConfigSO> TABBED_MENU_CONFIG { get; } = new("Data/TabbedMenuConfig");

    public static AssetResource<TradingAndPrestigeConfigSO> TRADER_AND_PRESTIGE_CONFIG { get; } =
        new("Data/TradingAndPrestigeConfig");

    public static AssetResource<DifficultyModesConfigSO> DIFFICULTY_MODES_CONFIG { get; } = new("Data/DifficultyModesConfig");
    public static AssetResource<StampConfigSO> MODIFIER_STAMP_CONFIG { get; } = new("Modifiers/StampConfig");
    /// <summary>
    /// Its first reader pays for the load, since neither collection fetches it in advance.
    /// </summary>
    public static AssetResource<MapConfigSO> MAP_CONFIG { get; } = new("Data/MapConfig");

    /// <summary>Every handle, the map's too, which belongs to no collection; for the data check.</summary>
    public static IReadOnlyList<IConfigSource> Handles { get; } =
    [
        BUILD_INFO, CITIZENS_CONFIG, ZOMBIE_SYSTEM_CONFIG, RESOURCES_CONFIG, MISC_ICONS, NOISE_CONFIG, WALL_TOWER_CONFIG,
        SNIPER_CONFIG, SKILL_BRANCHES_CONFIG, BUILDING_TEMPLATES_ASSET, JOB_ROLES_CONFIG, SKILL_VARIABLE_DISPLAY_CONFIG,
        STATS_CONFIG, LOCALE_SETTINGS, TABBED_MENU_CONFIG, TRADER_AND_PRESTIGE_CONFIG, DIFFICULTY_MODES_CONFIG,
        MODIFIER_STAMP_CONFIG, MAP_CONFIG,
    ];

    /// <summary>What a scene needs before it starts, in loading order.</summary>
    public static IReadOnlyDictionary<AssetCollection, ILoadAsset[]> AssetCollections { get; } =
        new Dictionary<AssetCollection, ILoadAsset[]>
        {
            [AssetCollection.MenuScene] = [BUILD_INFO, LOCALE_SETTINGS, DIFFICULTY_MODES_CONFIG, MODIFIER_STAMP_CONFIG],
            [AssetCollection.GameScene] =
            [
                CITIZENS_CONFIG, ZOMBIE_SYSTEM_CONFIG, RESOURCES_CONFIG, WALL_TOWER_CONFIG, MISC_ICONS, NOISE_CONFIG,
                SNIPER_CONFIG, SKILL_BRANCHES_CONFIG, BUILDING_TEMPLATES_ASSET, JOB_ROLES_CONFIG,
                SKILL_VARIABLE_DISPLAY_CONFIG, STATS_CONFIG, TABBED_MENU_CONFIG, TRADER_AND_PRESTIGE_CONFIG,
            ],
        };
}
