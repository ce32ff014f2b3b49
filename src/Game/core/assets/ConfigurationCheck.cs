using System.Reflection;
using System.Text.RegularExpressions;

namespace Verdigan.Core;

/// <summary>
/// Reads every configuration file as the type that the game reads it as, the texts and the sound recipes, before anything
/// runs, so that a mistake in <c>config/</c>, <c>assets/strings/</c> or <c>assets/sounds/</c> stops the game at once with
/// its file, line and key, and never halfway through a scene, as a label gone blank or when a sound first plays.
/// </summary>
public static partial class ConfigurationCheck
{
    /// <summary>The files read by address besides the handles of <see cref="ResourceAccess"/>. Those that they name come too.</summary>
    private static readonly (string Address, Type Type)[] Addressed =
    [
        ("Data/AchievementsConfig", typeof(AchievementsConfig)),
        ("Data/AllTipsConfig", typeof(AllTipsConfig)),
        ("Data/ChimneyConfig", typeof(ChimneyConfig)),
        ("Data/Credits", typeof(CreditsRoll.Section[])),
        ("Data/FarmingConfig", typeof(FarmingConfig)),
        ("Data/LightingConfig", typeof(LightingConfig)),
        ("Data/LinksConfig", typeof(LinksConfig)),
        ("Data/NewOutpostConfig", typeof(NewOutpostConfig)),
        ("Data/SettingsPanelConfig", typeof(SettingsPanelConfig)),
        ("Data/SoundsContainer", typeof(SoundsContainer)),
        ("Menus/MapScreens", typeof(ScreenMenuConfigSO)),
        ("Menus/UpgradeMenuConfig", typeof(UpgradeMenuConfigSO)),
        ("Modifiers/IncompatibilityConfig", typeof(ModifierIncompatibilitySO)),
        ("Scenes/Audio", typeof(AudioConfig)),
        ("Scenes/Buildings", typeof(BuildingsSceneConfig)),
        ("Scenes/Cutscene", typeof(CutsceneConfig)),
        ("Scenes/Defence", typeof(DefenceSceneConfig)),
        ("Scenes/Effects", typeof(EffectsConfig)),
        ("Scenes/Environment", typeof(EnvironmentConfig)),
        ("Scenes/Menu", typeof(MenuScene.Config)),
        ("Scenes/Notifications", typeof(NotificationsConfig)),
        ("Scenes/OutpostScreen", typeof(OutpostScreenConfig)),
        ("Scenes/Overlays", typeof(OverlayConfig)),
        ("Scenes/Scenery", typeof(SceneryConfig)),
        ("Scenes/Weather", typeof(WeatherSettings)),
    ];

    /// <summary>The folders of which every file is read, each as one type.</summary>
    private static readonly (string Folder, Type Type)[] Folders =
    [
        ("MainMenu", typeof(MenuAnimation)),
        ("Labelled/base-skills", typeof(SkillBase)),
        ("Labelled/jobs", typeof(JobInfo)),
        ("Labelled/modifiers", typeof(ModifierSO)),
        ("Labelled/skills", typeof(Skill)),
        ("Labelled/tips", typeof(TipConfig)),
        ("Labelled/" + TradePeriod.Label, typeof(TradePeriod)),
    ];

    /// <summary>Every fault, each named by its file, line and key; empty when all is well.</summary>
    public static IReadOnlyList<string> Faults()
    {
        var files = Handles().Concat(Addressed)
            .Concat(Folders.SelectMany(folder => AssetCatalogue.AddressesIn(folder.Folder).Select(address => (address, folder.Type))));

        List<string> faults = [];
        foreach (var (address, type) in files)
        {
            try
            {
                AssetCatalogue.Load(address, type);
            }
            catch (ConfigException fault)
            {
                faults.Add(fault.Message);
            }
        }

        return [.. faults.Distinct().Concat(TextFaults()).Concat(SoundLibrary.Faults(SoundLibrary.Folder))];
    }

    /// <summary>
    /// The files of texts that cannot be read or, once all can, each key that the code names but English lacks; a file
    /// that cannot be read would otherwise count all its keys as missing. Keys are named by the code and by the numbers.
    /// </summary>
    private static IEnumerable<string> TextFaults()
    {
        if (Locales.Faults.ToList() is [_, ..] unread)
            return unread;

        var english = Locales.Fallback;
        var named = typeof(Texts).GetFields().Select(field => field.GetValue(null)).OfType<string>().Concat(
            Directory.GetFiles(AssetCatalogue.ConfigFolder, "*.yaml", SearchOption.AllDirectories)
                .SelectMany(file => TextKey().Matches(File.ReadAllText(file)).Select(match => match.Value)));
        var missing = named.Where(key => !english.Messages.ContainsKey(key)).Distinct().Order(StringComparer.Ordinal).ToList();
        var folder = Path.Combine(Locales.Folder, english.Code);
        return missing is [] ? [] : [$"{folder}: no text has the key {string.Join(", ", missing)}"];
    }

    /// <summary>Read through the catalogue, not the handles, which keep what they once found.</summary>
    private static IEnumerable<(string Address, Type Type)> Handles() =>
        typeof(ResourceAccess).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType.IsConstructedGenericType
                && property.PropertyType.GetGenericTypeDefinition() == typeof(ResourceAccess.AssetResource<>))
            .Select(property => (
                (string)property.PropertyType.GetProperty(nameof(ResourceAccess.AssetResource<>.Address))!.GetValue(property.GetValue(null))!,
                property.PropertyType.GenericTypeArguments[0]));

    /// <exception cref="ConfigException">Some file has a mistake. The message holds all of them, one to a line.</exception>
    public static void ThrowIfAnyFault()
    {
        if (Faults() is [_, ..] faults)
            throw new ConfigException(string.Join('\n', faults));
    }

    [GeneratedRegex(@"\bLID\d{4}\b")]
    private static partial Regex TextKey();
}
