/*
 * Builds the cell's layout from a template and keeps it in step with the game while it is active.
 * Create lays out both an unlocked column, with price and button, and a requirement that takes its
 * place while the base level is too low. Refresh chooses between them, and runs on activation and
 * on each inventory, building or hour event. A press hands the template and the menu's static plot
 * to BuildingsManager, then closes the menu.
 */
namespace Verdigan.OutpostUI;

/// <summary>One kind of building on offer: what it is for, its price, and the button that builds it.</summary>
public sealed partial class ConstructionMenuCell : Component
{
    public required Building BuildingTemplate { get; init; }
    public required TouchButton ConstructButton { get; init; }
    public required Image BuildingImage { private get; init; }
    public required SceneObject BlockerPanel { private get; init; }
    public required SceneObject UnlockedContent { private get; init; }

    public static ConstructionMenuCell Create(Building template)
    {
        // Sprite and required base level are both asked for at level 1, the level at which a
        // building starts. The out variables catch the parts that Refresh changes later.
        var cell = Ui.Inset().Named(template.BuildingID).Row(Theme.Gap,
                Ui.Portrait(template.GetSpriteAtLevel(1), 60, out var picture),
                Ui.Column(1, [Ui.Heading(template.BuildingNameLID), .. ConstructDescription(template)]).Grow(),
                Ui.Column(Theme.Tight,
                    Ui.Cost(template.GetCostToBuild()).Aligned(Anchors.Centre),
                    Ui.Button(Texts.Build, ColourInScheme.GREEN_BUTTON).Bind(out var construct)).Wide(88).Bind(out var unlocked),
                Ui.Requirement(Texts.NeedsBaseLevel, template.GetBaseLevelRequiredAtLevel(1)).Wide(88).Bind(out var blocker))
            .Padded(6)
            .Add(new ConstructionMenuCell
            {
                BuildingTemplate = template,
                ConstructButton = construct,
                BuildingImage = picture,
                BlockerPanel = blocker.Object,
                UnlockedContent = unlocked.Object,
            });
        // The handler is an instance method, so it can be attached only once the cell exists.
        construct.OnPressed(cell.OnConstructButtonPressed);
        if (template is Workshop)
            construct.WithTip(TipGroups.Workshop, 0, TipPlacement.RightOf, view: cell);
        return cell;
    }

    public void OnConstructButtonPressed()
    {
        // The plot is read at the moment of the press and kept in a local, so clearing the static
        // property when the menu closes doesn't disturb the order to build.
        if (ConstructionMenu.Plot is not { } plot)
        {
            Log.Warning("The build menu doesn't know what plot to build on!");
            return;
        }

        BuildingsManager.Instance.ConstructBuilding(BuildingTemplate, plot, buildInstantly: false, useResources: true);
        MenuLink.CloseCurrentMenuPath();
    }

    /// <summary>
    /// Refreshing straight after subscribing catches up with whatever changed while the cell was
    /// inactive and heard no events.
    /// </summary>
    protected override void OnActivated()
    {
        InventoryManager.Instance.OnInventoryChangeEvent += Refresh;
        BuildingsManager.Instance.OnBuildingChangeEvent += Refresh;
        TimeController.Instance.OnNewHour += Refresh;
        Refresh();
    }

    /// <summary>
    /// Mirrors OnActivated line for line. A handler left behind would keep a closed cell
    /// refreshing, and would run twice per event after the next activation.
    /// </summary>
    protected override void OnDeactivated()
    {
        InventoryManager.Instance.OnInventoryChangeEvent -= Refresh;
        BuildingsManager.Instance.OnBuildingChangeEvent -= Refresh;
        TimeController.Instance.OnNewHour -= Refresh;
    }

    private static IEnumerable<CanvasRect> ConstructDescription(Building template) =>
        template.GetBuildDescription().Select(DescriptionRow);

    /// <summary>
    /// Adds the parts from left to right and leaves out those that are null. A Production element,
    /// for example, has no first text, so its row starts with the icon.
    /// </summary>
    private static CanvasRect DescriptionRow(IconDescriptionElement element)
    {
        var row = Ui.Row(Theme.Tight);
        if (element.TextBefore is { } before)
            row.Holding(Words(before, element.IsBeforeLID));
        if (element.Icon is { } icon)
            row.Holding(Ui.Icon(icon, 15));
        return element.TextAfter is { } after ? row.Holding(Words(after, element.IsAfterLID)) : row;

        // A key goes through a paragraph, which localises it, while a literal such as "+20" is put
        // in as it stands.
        static Text Words(string text, bool isKey) =>
            isKey ? Ui.Paragraph(text, Theme.Caption) : Ui.Text(text, Theme.Caption).Tinted(Theme.Ink);
    }

    /// <summary>
    /// Two separate tests are at work: the level decides which column shows and whether the picture
    /// is a silhouette, while CanBuildBuilding decides whether the button can be pressed. An
    /// unlocked building can therefore show a disabled button.
    /// </summary>
    private void Refresh()
    {
        var isUnlocked = BuildingTemplate.EnoughLevelToBuild;
        ConstructButton.SetInteractable(BuildingsManager.Instance.CanBuildBuilding(BuildingTemplate), this);
        UnlockedContent.SetActive(isUnlocked);
        BlockerPanel.SetActive(!isUnlocked);
        BuildingImage.Colour = isUnlocked ? Colour.White : Theme.Silhouette;
    }
}
