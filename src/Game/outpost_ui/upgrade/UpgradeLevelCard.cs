/*
 * Fills one half of the upgrade menu with the picture, traits and attribute grids of a single
 * building level. UpgradeMenu creates two cards and calls Display on them with the current level
 * and the one after it. Display first decides whether the card is visible at all, then clears the
 * old grids and builds new ones: capacities from the level's own properties, the rest from the
 * getters in the context data. The config decides the titles, the icons and the order of the
 * sections.
 */
using SectionConfig = Verdigan.OutpostUI.UpgradeMenuConfigSO.AttributeSectionConfig;

namespace Verdigan.OutpostUI;

/// <summary>One level of a building in the upgrade menu: its picture, and what it holds, employs and offers.</summary>
public sealed class UpgradeLevelCard : Component
{
    private const int Columns = 3;
    private const float IconSize = 28;

    public required UpgradeMenuConfigSO Config { private get; init; }
    public required Image Picture { private get; init; }
    public required Text LevelLabel { private get; init; }
    public required SceneObject NoFireIcon { private get; init; }
    public required SceneObject BarbedWireIcon { private get; init; }
    public required SceneObject Sections { private get; init; }

    private static MiscIconsSO MiscIcons => ResourceAccess.MISC_ICONS.Asset;

    public static UpgradeLevelCard Create(UpgradeMenuConfigSO config, Colour ink) =>
        Ui.Inset().Row(Theme.Gap,
                Ui.Column(Theme.Tight,
                    Ui.Portrait(null, 84, out var picture),
                    Ui.Number().Tinted(ink).Bind(out var level),
                    Trait("icons/attributes/fireproof", Texts.Fireproof).Bind(out var noFire),
                    Trait("icons/attributes/barbed-wire", Texts.BarbedWire).Bind(out var barbed)).Wide(84),
                Ui.Column(Theme.Tight).Grow().Bind(out var sections))
            .Padded(Theme.Gap).Aligned(Anchors.TopLeft)
            .Add(new UpgradeLevelCard
            {
                Config = config,
                Picture = picture,
                LevelLabel = level,
                NoFireIcon = noFire.Object,
                BarbedWireIcon = barbed.Object,
                Sections = sections.Object,
            });

    /// <summary>Hides itself for level 0, which is no building yet, and for a level beyond the last.</summary>
    public void Display(Building building, UpgradeMenu.UpgradeMenuContextData context, int level)
    {
        // For a building at level 0 the current card hides and the next shows level 1; at MaxLevel
        // the next card hides. UpgradeMenu reads this active flag afterwards to place its arrow.
        Object.SetActive(level > 0 && level <= building.MaxLevel);
        if (!Object.IsActiveSelf || !building.TryGetLevelProperties(level, out var properties))
            return;

        LevelLabel.Localise(Texts.LevelNumber, $"{level}");
        // Wall pictures are indexed by the level itself, not by level minus one, so the list needs
        // an entry at index MaxLevel.
        Picture.Sprite = building is Wall ? MiscIcons.WallSprites[level] : properties.Sprite;
        // The fireproof trait is kept to buildings that the player can build and demolish; for
        // others it stays hidden even if they cannot burn.
        NoFireIcon.SetActive(!properties.CanCatchFire && building.CanBuildAndDestroy);
        BarbedWireIcon.SetActive(building is Wall && Wall.IsBarbedAtLevel(level));

        // Display runs again after each upgrade, so without this the new grids would pile up below
        // the old ones.
        Sections.DestroyChildren();
        // Capacities come from the level's properties and not from a getter. A getter that used
        // the same section id could therefore add a second grid under that title.
        if (Config.TryGetSection(UpgradeIds.Capacities, out var capacities))
            AddValues(capacities, Capacities(properties));
        // A value whose id has no icon keeps its cell but is blanked, text included, so a new
        // attribute needs an icon in the config or a name that has its own.
        foreach (var (section, values) in InOrder(Config.Sections, context.AttributeGetter?.Invoke(level)))
            AddValues(section, [.. values.Select(each => IconOf(each.Id) is { } icon ? (icon, each.Value) : (null, ""))]);
        foreach (var (section, ids) in InOrder(Config.Sections_NoValue, context.AttributeGetter_NoValue?.Invoke(level)))
            AddIcons(section, ids, context.AttributeGetter_NoValue_FitCellToSize);
    }

    private static CanvasRect Trait(string icon, string key) =>
        Ui.Row(Theme.Tight, Ui.Icon(Sprite.Load(icon), 14), Ui.Label(key, Theme.Caption)).Aligned(Anchors.Centre);

    /// <summary>
    /// Citizens, if the level houses any, come before the stores. Amounts are cut to whole numbers
    /// before formatting, so 12.9 is passed on as 12.
    /// </summary>
    private static List<(Sprite? Icon, string Text)> Capacities(BuildingLevel level)
    {
        // Metal sheets are stored wherever scrap is, so they need no line of their own.
        List<(Sprite?, string)> stores = [.. level.ResourceCapacity.ToList()
            .Where(line => line is { Amount: > 0, Resource: not Resource.METAL_SHEETS })
            .Select(line => (Icons.Of(line.Resource),
                DisplayStats.ConvertFloatToDisplayFormat((int)line.Amount, DisplayFormat.VALUE)))];
        return level.CitizenCapacity > 0 ? [(MiscIcons.CitizenIcon, $"{level.CitizenCapacity}"), .. stores] : stores;
    }

    /// <summary>
    /// Walks the configured sections and looks each up in the entries, so the dictionary's order
    /// has no effect. If the config lists WORKERS before PRODUCTION, they appear so however the
    /// getter filled them. An id missing from the config is dropped silently, and null entries give
    /// no sections.
    /// </summary>
    private static IEnumerable<(SectionConfig, List<T>)> InOrder<T>(
        IEnumerable<SectionConfig> sections, Dictionary<string, List<T>>? entries) =>
        entries is null
            ? []
            : sections.Where(section => entries.ContainsKey(section.SectionID))
                .Select(section => (section, entries[section.SectionID]));

    private Sprite? IconOf(string attributeID) => Config.TryGetAttribute(attributeID, out var attribute) ? attribute.Icon : null;

    /// <summary>
    /// Two values get two columns, and seven get three columns in three rows. An empty list would
    /// ask for zero columns, but AddGrid returns null before it divides, and the null-conditional
    /// call then skips the display.
    /// </summary>
    private void AddValues(SectionConfig section, List<(Sprite? Icon, string Text)> values) =>
        AddGrid(section, values.Count, Math.Min(Columns, values.Count), cell: null)?
            .DisplayAttributes(values, (IconAndValueCell cell, (Sprite? Icon, string Text) value) =>
                cell.Display(value.Icon, value.Text));

    /// <summary>
    /// Icons without text take less width, hence five columns. An id without an icon gets
    /// Icons.Nothing here instead of being blanked.
    /// </summary>
    private void AddIcons(SectionConfig section, List<string> ids, bool fitCellToSize) =>
        AddGrid(section, ids.Count, Columns + 2, () => IconCell.Create(IconSize))?
            .DisplayAttributes(ids, (IconCell cell, string id) => cell.Display(IconOf(id) ?? Icons.Nothing, fitCellToSize));

    /// <summary>Adds a titled grid with a cell for every entry, or nothing if there are none.</summary>
    private AttributeGrid? AddGrid(SectionConfig section, int count, int columns, Func<ISceneNode>? cell)
    {
        if (count == 0)
            return null;

        // The cast to float matters: 7 / 3 in whole numbers is 2, which would leave no row for the
        // seventh entry.
        var rows = Scalar.Ceiling((float)count / columns);
        var grid = AttributeGrid.Create(columns, rows, AttributeGrid.Behaviour.FillColumnBeforeSplittingRows, cell);
        Ui.Column(2, Ui.Label(section.TitleLID, Theme.Caption), grid).Object.SetParent(Sections);
        return grid;
    }
}
