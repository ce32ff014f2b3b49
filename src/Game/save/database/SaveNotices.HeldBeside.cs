namespace Verdigan.Save;

public sealed partial class SaveNotices
{
    /// <summary>
    /// The game closed while another file stood in the place of the saves, and wrote what it held beside that file: before
    /// either is opened, the player chooses which to go on with. Put away with Esc, the question comes back as the player
    /// reaches for the saves, as that of saves that could not be opened does.
    /// </summary>
    /// <param name="held">The game's own saves, beside the file in place.</param>
    public static void AskAboutHeldBeside(string held)
    {
        if (Current is not { } notices)
            return;

        notices.unusable = () => MenuLink.TriggerMenuEvent(
            MenuIds.Popup, MenuLinkBehaviour.NestedMenu,
            new Popup.PopupMenuContextData_TwoButtons(
                $"{Text(Texts.ClosedWhileReplaced, DatabasePath, Markup.Escape(Path.GetFileName(held)))}\n\n"
                + $"{Text(Texts.InPlaceHolds, SavesIn(SaveDatabaseManager.DatabasePath))}\n"
                + Text(Texts.HeldHolds, SavesIn(held)),
                Text(Texts.GoOnWithFileInPlace), Text(Texts.GoOnWithHeldSaves),
                SaveDatabaseManager.GoOnWithFileInPlace,
                () => SaveDatabaseManager.TryGoOnWithHeld(held),
                button2Colour: ColourInScheme.GREEN_BUTTON, menuWidthOverride: WideNotice));
        notices.waiting.Enqueue(notices.unusable);
    }

    /// <summary>What a file holds, read as the question is shown, so that the player can tell the two apart.</summary>
    private static string SavesIn(string file) => SaveDatabaseManager.DescribeSavesIn(file) switch
    {
        null => Text(Texts.SavesNotReadBeforeOpening),
        [] => Text(Texts.NoOutpostSaved),
        var saves => Markup.Escape(string.Join("; ", saves)),
    };

    /// <summary>Neither file was deleted, and the question comes back when the player reaches for the saves.</summary>
    public static void TellHeldNotPlaced(Exception error) => Tell(Texts.HeldNotPlaced, Because(error), SavesFolder);

    /// <param name="keptAs">The name that the game's own saves were kept under, beside the saves.</param>
    public static void TellHeldDamaged(string keptAs) => Tell(Texts.HeldDamaged, Markup.Escape(keptAs));

    /// <param name="keptAs">The name that the damaged file in place was kept under, beside the saves.</param>
    public static void TellInPlaceDamaged(string keptAs) => Tell(Texts.InPlaceDamagedHeldPlaced, Markup.Escape(keptAs));
}
