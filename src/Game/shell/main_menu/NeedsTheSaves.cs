namespace Verdigan.Shell;

/// <summary>
/// The ways from the menus into what is read from the saves. Until the saves are open, each brings back the question asked
/// about them at the start, as Play and the slots do, rather than showing what could not be read.
/// </summary>
public static class NeedsTheSaves
{
    /// <summary>What the player reached for, once the saves are open; until then, the question about them.</summary>
    public static Action Reaching(Action reach) => () =>
    {
        if (SaveDatabaseManager.Initialised)
            reach();
        else
            SaveNotices.RetellBeforeOpening();
    };
}
