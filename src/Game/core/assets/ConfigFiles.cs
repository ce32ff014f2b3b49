/*
 * Declares a typed handle for each configuration file or folder listed here and gathers the
 * handles into one list as they are made. The static initializers run from top to bottom, each
 * passing its new handle through Register, which adds it to the list and returns it to the
 * property. DataCheck walks All, asks each handle for its files and loads every address as the
 * type that comes with it. A handle made without Register would still compile, but the check would
 * not see its files.
 */
namespace Verdigan.Core;

/// <summary>
/// The configuration that single parts of the game read by address or by folder, besides the handles of
/// <see cref="ResourceAccess"/>. Each is named once, here: the game reads it through its handle, and the data check
/// reads the same files as the same types, so that the two cannot drift apart.
/// </summary>
public static class ConfigFiles
{
    // First, so that it is there for each handle below as it registers.
    private static readonly List<IConfigSource> Registered = [];

    /// <summary>
    /// The type stands twice on each of these lines, and the compiler rejects a pair that differs,
    /// so a property cannot promise another type than the one its file is registered with.
    /// </summary>
    public static ConfigFile<AchievementsConfig> Achievements { get; } = File<AchievementsConfig>("Data/AchievementsConfig");
    public static ConfigFile<AllTipsConfig> AllTips { get; } = File<AllTipsConfig>("Data/AllTipsConfig");
    public static ConfigFile<ChimneyConfig> Chimney { get; } = File<ChimneyConfig>("Data/ChimneyConfig");
    /// <summary>
    /// The type is an array, so the whole file is read as a list of sections. An array is a
    /// reference type and so meets the class constraint of File.
    /// </summary>
    public static ConfigFile<CreditsRoll.Section[]> Credits { get; } = File<CreditsRoll.Section[]>("Data/Credits");
    public static ConfigFile<FarmingConfig> Farming { get; } = File<FarmingConfig>("Data/FarmingConfig");
    public static ConfigFile<LightingConfig> Lighting { get; } = File<LightingConfig>("Data/LightingConfig");
    public static ConfigFile<LinksConfig> Links { get; } = File<LinksConfig>("Data/LinksConfig");
    public static ConfigFile<NewOutpostConfig> NewOutpost { get; } = File<NewOutpostConfig>("Data/NewOutpostConfig");
    public static ConfigFile<SettingsPanelConfig> SettingsPanel { get; } = File<SettingsPanelConfig>("Data/SettingsPanelConfig");
    public static ConfigFile<SoundsContainer> Sounds { get; } = File<SoundsContainer>("Data/SoundsContainer");
    public static ConfigFile<ScreenMenuConfigSO> MapScreens { get; } = File<ScreenMenuConfigSO>("Menus/MapScreens");
    public static ConfigFile<UpgradeMenuConfigSO> UpgradeMenu { get; } = File<UpgradeMenuConfigSO>("Menus/UpgradeMenuConfig");

    /// <summary>
    /// One file with a type of its own, unlike Modifiers below, which reads a folder of files as
    /// ModifierSO.
    /// </summary>
    public static ConfigFile<ModifierIncompatibilitySO> ModifierIncompatibility { get; } =
        File<ModifierIncompatibilitySO>("Modifiers/IncompatibilityConfig");

    public static ConfigFile<AudioConfig> Audio { get; } = File<AudioConfig>("Scenes/Audio");
    public static ConfigFile<BuildingsSceneConfig> BuildingsScene { get; } = File<BuildingsSceneConfig>("Scenes/Buildings");
    public static ConfigFile<CutsceneConfig> Cutscene { get; } = File<CutsceneConfig>("Scenes/Cutscene");
    public static ConfigFile<DefenceSceneConfig> DefenceScene { get; } = File<DefenceSceneConfig>("Scenes/Defence");
    public static ConfigFile<EffectsConfig> Effects { get; } = File<EffectsConfig>("Scenes/Effects");
    public static ConfigFile<EnvironmentConfig> Environment { get; } = File<EnvironmentConfig>("Scenes/Environment");
    /// <summary>
    /// The property has the same name as the scene's class. Inside the angle brackets only a type
    /// can be meant, so MenuScene.Config is still the class's nested type.
    /// </summary>
    public static ConfigFile<MenuScene.Config> MenuScene { get; } = File<MenuScene.Config>("Scenes/Menu");
    public static ConfigFile<NotificationsConfig> Notifications { get; } = File<NotificationsConfig>("Scenes/Notifications");
    public static ConfigFile<OutpostScreenConfig> OutpostScreen { get; } = File<OutpostScreenConfig>("Scenes/OutpostScreen");
    public static ConfigFile<OverlayConfig> Overlays { get; } = File<OverlayConfig>("Scenes/Overlays");
    public static ConfigFile<SceneryConfig> Scenery { get; } = File<SceneryConfig>("Scenes/Scenery");
    public static ConfigFile<WeatherSettings> Weather { get; } = File<WeatherSettings>("Scenes/Weather");

    /// <summary>
    /// This folder is given by its path, while those below are found by a label. Every file in a
    /// folder is read as the one type named here, so a file of another kind does not belong in it.
    /// </summary>
    public static ConfigFolder<MenuAnimation> MenuAnimations { get; } = Register(new ConfigFolder<MenuAnimation>("MainMenu"));
    public static ConfigFolder<SkillBase> BaseSkills { get; } = Register(ConfigFolder<SkillBase>.Labelled("base-skills"));
    public static ConfigFolder<JobInfo> Jobs { get; } = Register(ConfigFolder<JobInfo>.Labelled("jobs"));
    public static ConfigFolder<ModifierSO> Modifiers { get; } = Register(ConfigFolder<ModifierSO>.Labelled("modifiers"));
    public static ConfigFolder<Skill> Skills { get; } = Register(ConfigFolder<Skill>.Labelled("skills"));
    public static ConfigFolder<TipConfig> Tips { get; } = Register(ConfigFolder<TipConfig>.Labelled("tips"));
    public static ConfigFolder<TradePeriod> TradePeriods { get; } = Register(ConfigFolder<TradePeriod>.Labelled("trade-periods"));

    /// <summary>Every handle above, and so every file that it reads.</summary>
    public static IReadOnlyList<IConfigSource> All => Registered;

    /// <summary>
    /// Takes the type from the call, since nothing in the address tells it, and makes sure that no
    /// single file is left out of the list.
    /// </summary>
    private static ConfigFile<T> File<T>(string address)
        where T : class => Register(new ConfigFile<T>(address));

    /// <summary>
    /// Generic so that the caller gets back the exact handle type it passed in; a plain
    /// IConfigSource return would not fit the typed properties.
    /// </summary>
    private static TSource Register<TSource>(TSource source)
        where TSource : IConfigSource
    {
        // Handles are listed in the order of their declarations, which is also the order in which
        // DataCheck goes through them, after those of ResourceAccess.
        Registered.Add(source);
        return source;
    }
}
