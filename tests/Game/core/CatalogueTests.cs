/*
 * Checks that names used in code and configuration lead to something that exists, and that
 * configuration files are used. Most tests pull names out of the raw text of the YAML and C# files
 * with the patterns at the end, then subtract the known ones, so whatever remains is the list of
 * failures. The first test works the other way round: it loads as much as it can reach and looks
 * for files that were never asked for. The id test compares constants, read by reflection, with
 * the loaded entries.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Verdigan.Tests;

/// <summary>
/// A failed load is only logged, and a text or menu that is missing shows only when it is reached. These reach all.
/// </summary>
public sealed partial class CatalogueTests
{
    /// <summary>
    /// The files are joined by line breaks, so a key at the start of one file still begins a line.
    /// </summary>
    private static readonly string Config = ReadAll(AssetCatalogue.ConfigFolder, "*.yaml");
    private static readonly string Code = ReadAll(Path.Combine(FindRepository(), "src"), "*.cs");

    [Fact]
    public void Every_configuration_file_is_loaded_by_some_scene_template_or_handle()
    {
        using var game = HeadlessGame.InNewOutpost();
        foreach (var address in AssetCatalogue.TemplateAddresses)
            AssetCatalogue.BuildTemplate(address);
        // Concat is lazy, so ToList is what makes both scenes yield all they contain.
        _ = CutsceneScene.Create().Concat(MapScene.Create()).ToList();
        // A static property of an open generic type cannot be read, hence the filter. Reading a
        // property runs its getter; where the value is a handle, it must also be told to load.
        foreach (var property in typeof(Catalogue).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(property => property.PropertyType.IsAssignableTo(typeof(ConfigAsset))
                || property.PropertyType.IsAssignableTo(typeof(ResourceAccess.ILoadAsset))))
        {
            (property.GetValue(null) as ResourceAccess.ILoadAsset)?.LoadAssetIfNecessary();
        }

        ModifierSO.GetAllModifiers();
        TraderManager.Instance.SendTrader(hasExtraSlot: false, isHighLevel: false);

        // Turns each path into the form of an address: Data/BuildInfo.yaml becomes Data/BuildInfo,
        // with forward slashes on every platform.
        var files = Directory.GetFiles(AssetCatalogue.ConfigFolder, "*.yaml", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(AssetCatalogue.ConfigFolder, file), null)
                .Replace('\\', '/'));
        Assert.Empty(files.Except(AssetCatalogue.LoadedAddresses));
    }

    [Fact]
    public void Every_template_that_configuration_names_is_registered()
    {
        using var game = HeadlessGame.AtSplash();
        Assert.Empty(TemplateAddress().Matches(Config).Select(match => match.Value).Except(AssetCatalogue.TemplateAddresses));
    }

    [Fact]
    public void Every_text_key_in_code_or_configuration_has_exactly_one_English_text()
    {
        var english = TextDefinition().Matches(ReadAll(Path.Combine(AssetCatalogue.AssetsFolder, "strings", "en"), "*.yaml"))
            .Select(match => match.Value).ToList();

        // Exactly one takes two checks: no key is defined twice, and no key in use lacks a
        // definition. A text that nothing uses is not reported.
        Assert.Empty(english.CountBy(key => key).Where(key => key.Value > 1).ToList());
        Assert.Empty(TextKey().Matches(Code + Config).Select(match => match.Value).Except(english));
    }

    /// <summary>
    /// Only addresses written as plain literals are found. An address that cannot be loaded shows
    /// itself by throwing, and Assert.All goes through the remaining matches before it reports.
    /// </summary>
    [Fact]
    public void Every_sprite_sound_and_material_that_code_names_exists() =>
        Assert.All(NamedAsset().Matches(Code), match => _ = match.Groups["kind"].Value switch
        {
            "Sprite.Load" => Sprite.Load(match.Groups["address"].Value),
            "AudioClip.Load" => AudioClip.Load(match.Groups["address"].Value).Recipe,
            _ => (object)new Material(match.Groups["address"].Value),
        });

    [Fact]
    public void Every_id_has_its_entry_in_the_configuration()
    {
        var statistics = ResourceAccess.STATS_CONFIG.Asset.Sections.SelectMany(section => section.Stats);
        // These two ids are declared without an entry; giving one an entry means removing it here,
        // or the comparison fails.
        var neverUnlocked = new[] { AchievementIds.OnlySnipersNight, AchievementIds.EveryJobFilled };

        // Both sides are sorted and compared whole, so a missing, surplus or repeated id fails.
        Assert.Equal(Ids(typeof(StatIds)), statistics.Select(stat => stat.StatID).Order());
        Assert.Equal(Ids(typeof(ModifierIds)), ModifierSO.GetAllModifiers().Select(modifier => modifier.ID).Order());
        Assert.Equal(
            Ids(typeof(AchievementIds)).Except(neverUnlocked), AchievementsConfig.Asset.Achievements.Select(it => it.ID).Order());
        Assert.Empty(ModifierIncompatibilitySO.Asset.IncompatibleEntries
            .SelectMany(pair => new[] { pair.Modifier1ID, pair.Modifier2ID }).Except(Ids(typeof(ModifierIds))));
    }

    /// <summary>
    /// GetRawConstantValue throws for a field that is not a constant, so the id classes may have no
    /// other public fields.
    /// </summary>
    private static IEnumerable<string?> Ids(Type type) =>
        type.GetFields().Select(id => (string?)id.GetRawConstantValue()).Order();

    private static string ReadAll(string folder, string pattern) =>
        string.Join('\n', Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Select(File.ReadAllText));

    /// <summary>
    /// Climbs from the test's output folder until the solution file is found; above the root Parent
    /// is null, which ends the search with an exception.
    /// </summary>
    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Verdigan.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");
        return folder.FullName;
    }

    [GeneratedRegex(@"\b(Menus/[SOT]_|Settings/|Badges/)\w+")]
    private static partial Regex TemplateAddress();

    /// <summary>
    /// The word boundaries demand exactly four digits: LID2000 matches, LID20001 does not.
    /// </summary>
    [GeneratedRegex(@"\bLID\d{4}\b")]
    private static partial Regex TextKey();

    /// <summary>
    /// The colon is only looked at, not taken, so a match is the bare key and can be compared with
    /// those of TextKey.
    /// </summary>
    [GeneratedRegex(@"^LID\d{4}(?=:)", RegexOptions.Multiline)]
    private static partial Regex TextDefinition();

    [GeneratedRegex("""(?<kind>Sprite\.Load|AudioClip\.Load|new Material)\("(?<address>[^"]+)"\)""")]
    private static partial Regex NamedAsset();
}
