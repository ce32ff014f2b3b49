/*
 * Builds the controls of the naming menu and hands them to the component through its required
 * properties. Create makes four blocks, for difficulty, name, modifiers and footer, and stacks
 * them all in one panel. Nothing is chosen or hidden by step here: the other half of the class
 * shows and hides the blocks whenever the menu is activated.
 */
namespace Verdigan.WorldMap;

public sealed partial class OutpostNamingMenu
{
    private const float NamingWidth = 380;
    /// <summary>
    /// Room for two full cards side by side, with one gap between them and a margin at either end.
    /// </summary>
    private const float DifficultyWidth = 2 * ModifierCard.FullWidth + Theme.Gap + 2 * Theme.Margin;
    /// <summary>
    /// Replaces the step's own width while advantages are offered or awaited, as two shelves of
    /// cards need more room than a name field.
    /// </summary>
    private const float OfferWidth = 760;

    public required ISceneNode NamingSection { private get; init; }
    public required TextField InputField { private get; init; }
    public required ISceneNode DifficultySection { private get; init; }
    public required Selector DifficultySelector { private get; init; }
    public required ISceneNode TutorialToggleSection { private get; init; }
    public required DropdownSetting TutorialToggleDropdown { private get; init; }
    public required ISceneNode ModifierSelectionSection { private get; init; }
    public required ModifierCardGroup AssociatedModifiers { private get; init; }
    public required ISceneNode Offer { private get; init; }
    public required ModifierCardGroup AvailableModifiers { private get; init; }
    public required ISceneNode Scouting { private get; init; }
    public required ISceneNode Choice { private get; init; }
    public required ISceneNode ChoiceHint { private get; init; }
    public required ModifierCardGroup ChosenModifiers { private get; init; }
    public required TouchButton ContinueButton { private get; init; }

    public static OutpostNamingMenu Create()
    {
        var modes = DifficultyModesConfigSO.DifficultyModes;
        var selector = Ui.Options(new Selector
        {
            AvailableOptions = [.. modes.Select(mode => new Selector.OptionStruct(mode.ID, mode.Sprite, mode.NameLID))],
            AutoDefaultOption = true,
            DefaultOption = DifficultyModesConfigSO.GetDefaultDifficultyMode().Order,
        });
        // The description, the save mode display and the modifier group are all given the same
        // selector whose current selection NewRun later reads, so what they describe and what is
        // founded have one source.
        var difficulty = Ui.Column(Theme.Gap,
            selector,
            Ui.Inset().Tall(74).Row(Theme.Margin,
                DifficultModeSelectorDescriptionUpdater.Create(selector).Grow(),
                SaveSystemModeDisplay.Create(selector).Sized(180, 54)).Padded(Theme.Margin, 0),
            Ui.Section(Texts.AlwaysInForce),
            DifficultyModeSelectorModifierGroup.Create(selector));

        var naming = Ui.Column(Theme.Gap, Ui.Field(Texts.OutpostNamePlaceholder, MaxNameLength).Bind(out var field));

        // The offer gets twice the share of the width that the conditions get. Its scouting text
        // sits below the cards inside the same shelf, so hiding the offer hides both.
        var modifiers = Ui.Row(Theme.Gap,
                Shelf(Texts.ConditionsHere, out var associated).Grow(),
                Shelf(Texts.ChooseAnAdvantage, out var available,
                    Ui.Paragraph(Texts.ScoutingTheSite).Tinted(Theme.FaintInk).Aligned(Anchors.Centre).Bind(out var scouting))
                    .Grow(2).Bind(out var offer))
            .Aligned(Anchors.Top, stretch: true);

        // The hint and the chosen card are stacked in one place, and Choose hides the hint once a
        // card is there. The minimum height keeps that place open while it holds no card.
        var footer = Ui.Row(Theme.Gap,
            Ui.Row(Theme.Gap, Ui.Label(Texts.TutorialTips, Theme.Strong),
                DropdownSetting.Create().Named("Tutorial").Wide(90).Bind(out var dropdown))
                .Bind(out var tutorial),
            Ui.Node("Choice").Wide(ModifierCard.FullWidth).AtLeast(height: 96).Stack(
                Ui.Well().Column(0, Ui.Paragraph(Texts.ChoiceHint).Tinted(Theme.FaintInk).Aligned(Anchors.Centre))
                    .Padded(Theme.Wide).Aligned(Anchors.Centre).Bind(out var hint),
                ModifierCardGroup.Create(new() { IsFullCard = true, ShowDifficultyWatermark = true }).Bind(out var chosen))
                    .Bind(out var choice),
            Ui.Spring(),
            Ui.Button(Texts.Continue, ColourInScheme.GREEN_BUTTON).Wide(140).Bind(out var continueButton))
                .Aligned(Anchors.Bottom);

        // A press beside the panel does nothing, since closing the menu would clear the name typed
        // so far.
        var panel = new MenuPanel
        {
            MenuID = MenuIds.OutpostNaming,
            PauseGameWhenInMenuPath = true,
            PressOffMenuBehaviourWhenActive = MenuPanel.PressOffMenuBehaviour.Nothing,
        };
        // The title is left out and the width is only a starting value, because ShowStep sets both
        // on activation and ShowOffer may widen the window after it.
        return Ui.Menu(panel, titleKey: null, NamingWidth, difficulty, naming, modifiers, footer).Add(new OutpostNamingMenu
        {
            NamingSection = naming,
            InputField = field,
            DifficultySection = difficulty,
            DifficultySelector = selector,
            TutorialToggleSection = tutorial,
            TutorialToggleDropdown = dropdown,
            ModifierSelectionSection = modifiers,
            AssociatedModifiers = associated,
            Offer = offer,
            AvailableModifiers = available,
            Scouting = scouting,
            Choice = choice,
            ChoiceHint = hint,
            ChosenModifiers = chosen,
            ContinueButton = continueButton,
        });
    }

    /// <summary>
    /// Puts a heading, a card group and then any extra nodes in one column. The group comes back
    /// through the out parameter because callers fill it later, while the returned box is what they
    /// lay out and hide.
    /// </summary>
    private static Box Shelf(string titleKey, out ModifierCardGroup stamps, params ISceneNode[] below) =>
        Ui.Inset().Column(Theme.Gap,
                [Ui.Section(titleKey),
                ModifierCardGroup.Create(
                    new() { IsBig = true, HasCaption = true, HasShadowBackground = true, ShowDifficultyWatermark = true })
                    .Bind(out stamps),
                .. below])
            .Padded(Theme.Gap);
}
