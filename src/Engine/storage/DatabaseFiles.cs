namespace Verdigan.Engine.Storage;

/// <summary>
/// A database and the journal that SQLite keeps beside it while a change is under way. Opening a database whose journal
/// was left behind, as by a crash, rolls the change back and deletes the journal, so both are copied first, as they were
/// found: if the database then proves unusable, what is kept aside is what was on the disk.
/// </summary>
internal static class DatabaseFiles
{
    private const string AsFoundSuffix = ".as-found";

    public static readonly string[] Companions = ["-journal", "-wal"];

    /// <summary>
    /// Copies a database that has a journal beside it, unless a copy is already there from an opening that failed, which
    /// is older than anything that opening left.
    /// </summary>
    public static void KeepAsFound(string path)
    {
        var asFound = path + AsFoundSuffix;
        if (File.Exists(asFound))
            return;

        // What is left of a copy that was cut short belongs to no opening.
        Forget(asFound);
        if (!File.Exists(path) || !Companions.Any(suffix => File.Exists(path + suffix)))
            return;

        try
        {
            foreach (var suffix in Companions.Where(suffix => File.Exists(path + suffix)))
                File.Copy(path + suffix, asFound + suffix, overwrite: true);

            // The database is copied last, so that a copy without it is never taken for a whole one.
            File.Copy(path, asFound + ".draft", overwrite: true);
            File.Move(asFound + ".draft", asFound);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"{Path.GetFileName(path)} has a journal beside it but could not be copied before it was opened, so if it is"
                + $" damaged it can be kept only as the opening leaves it: {error.Message}");
            Forget(asFound);
        }
    }

    /// <summary>The database opened, so the copy has done its work.</summary>
    public static void ForgetAsFound(string path) => Forget(path + AsFoundSuffix);

    /// <summary>
    /// Moves a database and its journal to another name. When a copy was taken before the failed opening, that copy is what
    /// is kept there, and the database as the opening left it goes beside it.
    /// </summary>
    /// <returns>Where the database as the opening left it went, if anywhere.</returns>
    public static string? SetAside(string path, string keptAs)
    {
        var asFound = path + AsFoundSuffix;
        if (!File.Exists(asFound))
        {
            Move(path, keptAs);
            return null;
        }

        Move(asFound, keptAs);
        var opened = KeptAside.PathFor(path, Companions);
        Move(path, opened);
        return opened;
    }

    private static void Move(string path, string to)
    {
        // The journal goes first: a database whose journal is gone with the change half made could never be mended.
        foreach (var suffix in Companions.Append("").Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, to + suffix);
    }

    private static void Forget(string asFound)
    {
        // The database goes first, since it alone marks the copy as whole.
        foreach (var suffix in Companions.Prepend("").Prepend(".draft"))
            File.Delete(asFound + suffix);
    }
}
