/*
 * Shows the state of the caravan, with a section for each CaravanPart value. UpdatePartSections
 * does the refreshing, once on activation and then at each OnPartCollected until the menu is
 * deactivated. The button for leaving appears when the manager has all parts, and asks for
 * confirmation in a popup before the prestige begins.
 */
namespace Verdigan.OutpostUI;

/// <summary>The caravan's five parts and, once all are fitted, the way to the next outpost.</summary>
public sealed class CaravanMenu : Component
{
    private const float Width = 500;

    public required Image Picture { get; init; }
    public required Text Story { get; init; }
    public required TouchButton PrestigeButton { get; init; }
    public required IReadOnlyList<CaravanMenuPartSection> Sections { get; init; }

    public static CaravanMenu Create()
    {
        // Collected into a list because the sections are used twice, in the grid and in the
        // component. A lazy query would create a second set, and the updates would miss the ones
        // on screen.
        List<CaravanMenuPartSection> sections = [.. Enum.GetValues<CaravanPart>().Select(CaravanMenuPartSection.Create)];
        return Ui.Menu(new MenuPanel { MenuID = MenuIds.Caravan }, Texts.CaravanTitle, Width,
                Ui.Row(Theme.Margin,
                    Ui.Portrait(null, 116, out var picture).Wide(164),
                    Ui.Column(Theme.Margin,
                        Ui.Paragraph().Bind(out var story),
                        Ui.Button(Texts.DriveAway, ColourInScheme.GOLDEN_BUTTON, Icons.Map)
                            .OnPressed(OnPrestigeButtonPressed).Bind(out var leave)).Grow()),
                Ui.Grid(sections.Count, Theme.Tight, sections))
            .Add(new CaravanMenu { Picture = picture, Story = story, PrestigeButton = leave, Sections = sections });
    }

    /// <summary>
    /// Pressing the button only opens the popup, nested over this menu. The callback closes the
    /// whole menu path before it starts the prestige.
    /// </summary>
    public static void OnPrestigeButtonPressed() => MenuLink.TriggerMenuEvent(
        MenuIds.Popup,
        MenuLinkBehaviour.NestedMenu,
        new Popup.PopupMenuContextData_TwoButtons(LocalisationManager.RetrieveString(Texts.ConfirmDriveAway), null, () =>
        {
            MenuLink.CloseCurrentMenuPath();
            GameController.Instance.Prestige();
        }));

    public void UpdatePartSections()
    {
        // UpdateState refreshes a section as well as reporting whether its part is new. The |=
        // operator calls it for each section, where || would stop updating after the first new
        // part.
        var isAnyNew = false;
        foreach (var section in Sections)
            isAnyNew |= section.UpdateState();

        var isRepaired = CaravanPrestigeManager.Instance.HasAllParts();
        var caravan = EnvironmentConfig.Load().Caravan;
        Picture.Sprite = isRepaired ? caravan.Repaired : caravan.Ruined;
        Story.Localise(isRepaired ? Texts.CaravanIsReady : Texts.CaravanIsBroken);
        PrestigeButton.ShownIf(isRepaired);

        // The sound plays once however many parts are new, and is left out when there is no audio
        // manager.
        if (isAnyNew && AudioManager.Current is { } audio)
            audio.PlayGlobalSound(audio.SOUNDS.SFX.MOTORHOME_PART_INSTALL, AudioManager.MixerGroup.SFX,
                varyPitch: true, maxPitchDelta: 0.1f, unscaled: true, pausable: false);
    }

    /// <summary>
    /// Parts may have been collected while the menu was not listening, so it catches up before it
    /// subscribes.
    /// </summary>
    protected override void OnActivated()
    {
        UpdatePartSections();
        CaravanPrestigeManager.Instance.OnPartCollected += UpdatePartSections;
    }

    protected override void OnDeactivated() => CaravanPrestigeManager.Instance.OnPartCollected -= UpdatePartSections;
}
