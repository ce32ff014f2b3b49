/*
 * Takes the player's picks from a site's modifiers and carries them into the step that enters the
 * outpost. Create builds the menu, and each activation reads the context and fills the card group.
 * The group's change event then refreshes the counter and the button, and pressing the button
 * sends on a copy of the creation info with the site and the picks filled in.
 */
namespace Verdigan.WorldMap;

/// <summary>Founds an outpost that already has a name, once a set number of its site's modifiers have been selected.</summary>
public sealed class ModifierSelectionScreen(ModifierCardGroup available, Text selectedText, TouchButton beginButton) : Component
{
    private ModifierSelectionScreenContextData? context;

    public static ModifierSelectionScreen Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.ModifierSelection }, Texts.ChooseAnAdvantage, width: 480,
                ModifierCardGroup.Create(new() { IsBig = true, HasCaption = true }).Padded(Theme.Margin).Bind(out var available),
                Ui.Button(Texts.Continue, ColourInScheme.GREEN_BUTTON).Bind(out var begin))
            .WithHeader(Ui.Label(null, Theme.Strong).Bind(out var selectedText))
            .Add(new ModifierSelectionScreen(available, selectedText, begin));

    protected override void OnCreated()
    {
        available.OnCardsChanged += UpdateTexts;
        beginButton.SetExclusiveOnPressListener(OnBeginButtonPressed);
    }

    protected override void OnActivated()
    {
        if (!MenuLink.AssertContextDataIsNotNullAndOfType(this, out context))
            return;

        // The quota is set before the cards are displayed, because UpdateTexts reads it as soon as
        // the group reports a change.
        available.ModifiersToSelect = context.NumModifiersToSelect;
        available.Display(context.MapOutpostPressed.ModifierSelection);
    }

    private void UpdateTexts()
    {
        selectedText.Localise(Texts.ModifiersSelected, $"{available.SelectedModifierCards.Count}/{available.ModifiersToSelect}");
        // The count must match exactly: with two to select, the button is off at 0/2 and 1/2 and
        // on at 2/2.
        beginButton.SetInteractable(available.SelectedModifierCards.Count == available.ModifiersToSelect, this);
    }

    private void OnBeginButtonPressed()
    {
        if (context is null)
            return;

        var selected = available.SelectedModifierCards.Select(card => card.ModifierConfig).OfType<ModifierSO>();
        // The name and the other values stay as the context gave them. Permanent modifiers are
        // taken out of the picks, and Except also drops duplicates.
        var info = context.OutpostCreationScreenInfo with
        {
            IndexInMapColumn = context.MapOutpostPressed.IndexInColumn,
            ChosenModifiers = [.. selected.Except(GameSaveInterface.CurrentDifficulty.ModifierSystemConfig.PermanentModifiers)],
        };
        SceneController.Instance.DoNextStepTowardsEnteringOutpost(GameSaveInterface.SAVE_SLOT_NUM, info);
    }

    public sealed class ModifierSelectionScreenContextData : MenuLink.MenuLinkContextData
    {
        public required int NumModifiersToSelect { get; init; }
        public required OutpostCreationInfo OutpostCreationScreenInfo { get; init; }
        public required IOutpostSite MapOutpostPressed { get; init; }
    }
}
