/*
 * Carries a choice in a circle between the selector and the game. A selection arrives as a string
 * in ChangeMode, is parsed back to the enum and goes to the subclass's SetMode; the subclass then
 * passes the game's change event to OnModeChanged, which updates the selection and the
 * description. The card holds an unlocked and a locked group, of which SetUnlocked shows one.
 */
namespace Verdigan.OutpostUI;

/// <summary>Chooses one kind of gun's fire mode, on a card that explains the choice or says what would unlock it.</summary>
public abstract class FireModeSelector<TMode> : Selector where TMode : struct, Enum
{
    private readonly IReadOnlyList<Mode> modes;
    private readonly Text description = Ui.Paragraph(style: Theme.Caption).AtLeast(height: 26);
    private readonly CanvasRect unlockedGroup;
    private readonly CanvasRect lockedGroup;

    protected FireModeSelector(JobRole crew, string titleKey, string lockedKey, params IReadOnlyList<Mode> modes)
    {
        this.modes = modes;
        // The enum's name serves as the option's identifier, which ChangeMode must be able to
        // parse again; the label key is just for show.
        AvailableOptions = [.. modes.Select(mode => new OptionStruct(mode.Value.ToString(), null, mode.LabelKey))];
        OnNewSelection += ChangeMode;
        unlockedGroup = Ui.Column(Theme.Tight, Ui.Options(this), description);
        lockedGroup = Ui.Row(Theme.Gap, Ui.Icon(Icons.Lock, 16).Tinted(Theme.FaintInk), Ui.Paragraph(lockedKey, Theme.Caption));
        Card = Ui.Inset().Named(GetType().Name).Column(Theme.Tight,
                Ui.Row(Theme.Tight, Ui.Icon(Icons.Of(crew), 16), Ui.Label(titleKey, Theme.Strong)),
                unlockedGroup,
                lockedGroup)
            .Padded(Theme.Gap, 6);
    }

    public Box Card { get; }

    protected abstract string GunName { get; }

    public void SetUnlocked(bool isUnlocked)
    {
        unlockedGroup.ShownIf(isUnlocked);
        lockedGroup.ShownIf(!isUnlocked);
    }

    public void ChangeMode(string modeName)
    {
        if (Enum.TryParse(modeName, out TMode mode))
            SetMode(mode);
        else
            Log.Warning($"'{modeName}' was not recognised as a {GunName} fire mode!");
    }

    protected abstract void SetMode(TMode mode);

    protected void OnModeChanged(TMode mode)
    {
        // The mode is already in force at this point, so the change is confined to the front end
        // and isn't sent round again as a new choice.
        ChangeSelection(mode.ToString(), frontEndOnly: true);
        UpdateDescription(mode);
    }

    private void UpdateDescription(TMode mode)
    {
        // A mode that the subclass didn't list leaves the old description standing.
        if (modes.FirstOrDefault(each => each.Value.Equals(mode)) is { } known)
            description.Localise(known.DescriptionKey);
    }

    protected sealed record Mode(TMode Value, string LabelKey, string DescriptionKey);
}
