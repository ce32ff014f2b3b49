/*
 * Keeps panels in step with the difficulty chosen in a Selector. The base class subscribes when
 * activated, turns each selected id into a DifficultyMode and passes it to Show, which the
 * subclasses implement to fill in an emblem with texts, the save rules or the permanent modifier
 * cards. It also calls Show once by hand on activation, because the event reports only later
 * selections. Each Create builds its nodes first and then attaches the widget that holds them.
 */
using DifficultyMode = Verdigan.WorldMap.DifficultyModesConfigSO.DifficultyMode;

namespace Verdigan.WorldMap;

/// <summary>Tells of the difficulty that is picked on the naming screen, or of the run's own once that is settled.</summary>
public abstract class DifficultyWidget(Selector selector) : Component
{
    /// <summary>
    /// Runs on activation and again for each selection, so it must overwrite everything that an
    /// earlier mode left behind.
    /// </summary>
    protected abstract void Show(DifficultyMode mode);

    protected override void OnActivated()
    {
        // Without the naming screen's context nothing is subscribed or shown; the removal in
        // OnDeactivated then has no effect, as the handler was not added.
        if (MenuLink.CastContextDataNoFail<OutpostNamingMenu.OutpostNamingScreenContextData>() is not { } context)
            return;

        selector.Initialise();
        selector.OnNewSelection += OnNewSelection;
        // A new run starts from the selector's pick, an existing one from its saved difficulty,
        // whatever the selector holds.
        OnNewSelection(context.IsNewRun ? selector.CurrentSelection : GameSaveInterface.CurrentDifficulty.ID);
    }

    protected override void OnDeactivated() => selector.OnNewSelection -= OnNewSelection;

    private void OnNewSelection(string? id) => Show(DifficultyModesConfigSO.GetDifficultyModeOrDefault(id));
}

/// <summary>The difficulty's emblem, its name and what to expect of it.</summary>
public sealed class DifficultModeSelectorDescriptionUpdater(Selector selector, Image emblem, Text title, Text description)
    : DifficultyWidget(selector)
{
    public static DifficultModeSelectorDescriptionUpdater Create(Selector selector) =>
        Ui.Row(Theme.Margin,
                Ui.Icon(null, 44).Bind(out var emblem),
                Ui.Column(gap: 0, Ui.Heading(null).Bind(out var title), Ui.Paragraph().Tinted(Theme.SoftInk).Bind(out var description)).Grow())
            .Add(new DifficultModeSelectorDescriptionUpdater(selector, emblem, title, description));

    protected override void Show(DifficultyMode mode)
    {
        emblem.Sprite = mode.Sprite;
        title.Localise(mode.NameLID);
        description.Localise(mode.DescriptionLID);
    }
}

/// <summary>The difficulty's save rules: each half of the icon is lit if the player may use it.</summary>
public sealed class SaveSystemModeDisplay(Selector selector, ImageUsingColourScheme loadPart, ImageUsingColourScheme savePart, Text description)
    : DifficultyWidget(selector)
{
    public static SaveSystemModeDisplay Create(Selector selector) =>
        Ui.Well().Row(Theme.Tight,
                Part(Icons.Load).Bind(out var load),
                Part(Icons.Save).Bind(out var save),
                Ui.Space(0),
                Ui.Paragraph(style: Theme.Caption).Grow().Bind(out var description))
            .Padded(Theme.Gap, Theme.Tight).Add(new SaveSystemModeDisplay(selector, load, save, description));

    protected override void Show(DifficultyMode mode)
    {
        // PrestigeOnly, for instance, lights the load half and dims the save half. A value without
        // a case throws before any part changes, so the panel is not left half updated.
        var (canLoad, canSave, text) = mode.SaveSystemMode switch
        {
            GameSaveInterface.SaveSystemMode.FullSaveSystem => (true, true, Texts.SavesFree),
            GameSaveInterface.SaveSystemMode.PrestigeOnly => (true, false, Texts.SavesPerOutpost),
            GameSaveInterface.SaveSystemMode.None => (false, false, Texts.SavesNone),
            var systemMode => throw new ArgumentOutOfRangeException(nameof(systemMode)),
        };
        Light(loadPart, canLoad);
        Light(savePart, canSave);
        description.Localise(text);
    }

    private static ImageUsingColourScheme Part(Sprite glyph) => Ui.Icon(glyph).Add(new ImageUsingColourScheme(ColourInScheme.BLUE_ICON));

    /// <summary>
    /// Sets both colour and variation for either state, so a part dimmed by one mode lights up
    /// again under the next.
    /// </summary>
    private static void Light(ImageUsingColourScheme part, bool isLit) => part.ChangeColour(
        isLit ? ColourInScheme.BLUE_ICON : ColourInScheme.STONE_BUTTON, isLit ? ColourVariation.MAIN : ColourVariation.HALF_BLOCKED);
}

/// <summary>The cards of the modifiers that the difficulty always has.</summary>
public sealed class DifficultyModeSelectorModifierGroup(Selector selector, ModifierCardGroup cards, ISceneNode emptyNotice) : DifficultyWidget(selector)
{
    /// <summary>It keeps its height when empty, so that the selector does not jump from under the mouse.</summary>
    public static DifficultyModeSelectorModifierGroup Create(Selector selector) =>
        Ui.Node("Permanent modifiers").AtLeast(height: 96).Stack(
                Ui.Well().Column(0, Ui.Label(Texts.NoPermanentModifiers).Tinted(Theme.FaintInk).Aligned(Anchors.Centre))
                    .Aligned(Anchors.Centre).Bind(out var none),
                ModifierCardGroup.Create(new() { IsFullCard = true, HasPadlockIcon = true }).Bind(out var cards))
            .Add(new DifficultyModeSelectorModifierGroup(selector, cards, none));

    protected override void Show(DifficultyMode mode)
    {
        // Display comes first, since the count below is read from the cards it has just laid out;
        // with no permanent modifiers it is 0 and the notice shows.
        cards.Display(mode.ModifierSystemConfig.PermanentModifiers);
        emptyNotice.ShownIf(cards.ModifierCards.Count == 0);
    }
}
