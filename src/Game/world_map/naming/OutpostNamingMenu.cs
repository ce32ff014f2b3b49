/*
 * Leads the player through the naming menu and reports the result through the context's
 * OnContinue. Activation reads the context, shows the first step and then the site. For a new run
 * the first Continue moves from difficulty to name and the second reports; otherwise the first one
 * reports. The current step and the presence of an offer are kept only as the active flags of
 * their sections, and CanContinue reads those flags. Whatever changes them, the name or the chosen
 * card must therefore be followed by UpdateContinueButton.
 */
using static Verdigan.WorldMap.OutpostNamingMenu.OutpostNamingScreenContextData;

namespace Verdigan.WorldMap;

/// <summary>
/// Asks for what an outpost is founded with: a difficulty and then a name for a new run, a name and an advantage for a site
/// on the map, or a name alone.
/// </summary>
public sealed partial class OutpostNamingMenu : Component
{
    public const int MaxNameLength = 20;

    private OutpostNamingScreenContextData? context;

    /// <summary>A site whose advantages are still being sought.</summary>
    private IOutpostSite? awaitedSite;

    /// <summary>
    /// Trimmed, so a name of nothing but spaces counts as empty and keeps the button off, and " Oak
    /// " is founded as "Oak".
    /// </summary>
    private string TypedName => InputField.Value.Trim();
    private bool IsNaming => NamingSection.Object.IsActiveSelf;

    /// <summary>
    /// Each demand holds only while its section is active: the difficulty step asks for no name,
    /// and a screen without an offer asks for no card. While a site is being scouted the offer is
    /// active with no card to choose, which blocks the founding.
    /// </summary>
    private bool CanContinue =>
        context is not null
        && (!IsNaming || TypedName.Length > 0)
        && (!Offer.Object.IsActiveSelf || ChosenModifiers.ModifierCards.Count > 0);

    protected override void OnCreated()
    {
        TutorialToggleDropdown.Initialise(GameUserSettings.Setting.IsTutorialActiveDefault);
        ContinueButton.SetExclusiveOnPressListener(Continue);
        InputField.OnValueChanged += _ => UpdateContinueButton();
        // Submitting the field does not pass through the button, so Continue checks CanContinue
        // for itself.
        InputField.OnSubmitted += _ => Continue();
        AvailableModifiers.OnAnyCardPressed += Choose;
    }

    protected override void OnActivated()
    {
        if (!MenuLink.AssertContextDataIsNotNullAndOfType(this, out context))
            return;

        // The step comes before the site: ShowStep sets the window to the step's width and
        // ShowOffer may then widen it. The other way round, the offer would be squeezed into the
        // naming width.
        ShowStep(isNaming: !context.IsNewRun);
        ShowSite(context.NewOutpostInfo?.MapOutpostPressed);
        if (context is { CurrentProcess: CurrentProcessEnum.CreatingNewOutpost, NewOutpostInfo: null })
        {
            Log.Error("Expected outpost info from a previous outpost creation screen!");
            // Without a context CanContinue is false, so the button stays off and no outpost is
            // founded without its site.
            context = null;
        }

        UpdateContinueButton();
    }

    protected override void OnFrame()
    {
        // Whoever opens the screen locks it only once it is showing.
        Object.Get<MenuFrame>().WithExit(Object.Get<MenuPanel>().LockStrength > 0 ? MenuExit.None : MenuExit.Close);

        // Asked every frame until the search ends. ShowOffer then sets awaitedSite to null, so
        // this branch runs once for a site.
        if (awaitedSite is { IsModifierSelectionMade: true } site)
        {
            ShowOffer(site);
            UpdateContinueButton();
        }
    }

    /// <summary>
    /// The next opening starts with an empty field, and a site from this one is no longer waited
    /// for.
    /// </summary>
    protected override void OnDeactivated() => (InputField.Value, awaitedSite) = ("", null);

    private void ShowStep(bool isNaming)
    {
        var frame = Object.Get<MenuFrame>();
        frame.Title.Localise(isNaming ? Texts.NameYourOutpost : Texts.ChooseADifficulty);
        frame.Window.Wide(isNaming ? NamingWidth : DifficultyWidth);
        NamingSection.ShownIf(isNaming);
        DifficultySection.ShownIf(!isNaming);
        TutorialToggleSection.ShownIf(!isNaming);
        if (isNaming)
            InputField.Focus();
    }

    private void ShowSite(IOutpostSite? site)
    {
        // The site's own modifier may be null, and OfType drops it below. Without a site the list
        // is empty, which hides the whole section.
        IEnumerable<ModifierSO?> imposed = site is null
            ? []
            : [.. GameSaveInterface.CurrentDifficulty.ModifierSystemConfig.PermanentModifiers, site.AssociatedModifier];
        AssociatedModifiers.DisplayOutpostModifiers(imposed.OfType<ModifierSO>());
        // Cards from an earlier opening have to go, or CanContinue would count them as a choice
        // for this site.
        ChosenModifiers.RemoveAllCards(raiseEvent: true);
        ChoiceHint.ShownIf(true);
        ModifierSelectionSection.ShownIf(AssociatedModifiers.ModifierCards.Count > 0);
        ShowOffer(site);
    }

    /// <summary>
    /// A site's advantages may still be sought when the screen opens: the offer, and with it the founding, waits for them.
    /// With nothing found there is nothing to wait for, and the screen may be one that cannot be closed.
    /// </summary>
    private void ShowOffer(IOutpostSite? site)
    {
        // A site without a disadvantage is neither awaited nor given an offer, even if it has a
        // selection.
        awaitedSite = site is { AssociatedModifier: not null, IsModifierSelectionMade: false } ? site : null;
        var offered = site is { AssociatedModifier: not null, IsModifierSelectionMade: true } ? site.ModifierSelection : [];
        AvailableModifiers.Display(offered, new() { ShowButtonPrompt = true });

        Scouting.ShownIf(awaitedSite is not null);
        var isOffering = offered.Count > 0 || awaitedSite is not null;
        Offer.ShownIf(isOffering);
        Choice.ShownIf(isOffering);
        if (isOffering)
            Object.Get<MenuFrame>().Window.Wide(OfferWidth);
    }

    private void Choose(ModifierCard card)
    {
        ChosenModifiers.AddModifierConfigsWaitingToDisplay([card.ModifierConfig]);
        ChosenModifiers.DisplayWaitingModifierCards();
        ChoiceHint.ShownIf(false);
        // Pressing a card takes the focus from the name field, so it is given back for typing to
        // go on.
        InputField.Focus();
        UpdateContinueButton();
    }

    private void UpdateContinueButton() => ContinueButton.SetInteractable(CanContinue, this);

    private void Continue()
    {
        if (context is null || !CanContinue)
            return;

        if (IsNaming)
            context.OnContinue(context.IsNewRun ? NewRun() : NextOutpost(context.NewOutpostInfo?.MapOutpostPressed));
        else
            ShowStep(isNaming: true);
        // After the move from difficulty to name the button has to be judged again, as a name is
        // now required.
        UpdateContinueButton();
    }

    private OutpostCreationInfo NewRun() =>
        new(TypedName, GameUserSettings.IsTutorialActiveDefault, DifficultySelector.CurrentSelection, indexInMapColumn: 0,
            chosenModifiers: null);

    /// <summary>
    /// Difficulty and tutorial come from the running save, since their controls are hidden here.
    /// ShowSite put the permanent modifiers among the associated ones, so they are removed again
    /// and only the site's own and the chosen ones are passed on. Without a site the column index
    /// is 0.
    /// </summary>
    private OutpostCreationInfo NextOutpost(IOutpostSite? site)
    {
        var difficulty = GameSaveInterface.CurrentDifficulty;
        var modifiers = AssociatedModifiers.Modifiers.Concat(ChosenModifiers.Modifiers)
            .Except(difficulty.ModifierSystemConfig.PermanentModifiers);
        return new(TypedName, GameSaveInterface.CurrentSaveSlot.IsTutorialActive, difficulty.ID, site?.IndexInColumn ?? 0,
            modifiers);
    }
}
