namespace Verdigan.Engine.Storage;

/// <summary>
/// Names what is kept aside because it could not be read, a file or a record alike: its name, <c>.damaged-</c>, the local
/// date and time to the second, then any extension, as in <c>saves.damaged-2026-05-04-183012.db</c>. A name already
/// taken gets <c>-2</c>, <c>-3</c> and so on, so that nothing kept earlier is ever written over.
/// </summary>
public static class KeptAside
{
    public const string Marker = ".damaged-";

    /// <summary>Marks a file kept aside whole because another needed its place, rather than because it could not be read.</summary>
    public const string ReplacedMarker = ".replaced-";

    /// <summary>
    /// Marks the saves that the program held, written beside a file that had taken their place when nobody could be asked
    /// about it; the player chooses between the two at the next start.
    /// </summary>
    public const string HeldMarker = ".held-";

    /// <summary>Marks such saves once the player has chosen to go on with the other file: kept, and not asked about again.</summary>
    public const string NotChosenMarker = ".not-chosen-";

    /// <summary>A free name for a record's key, or for a file given its stem and extension.</summary>
    public static string Name(string name, Func<string, bool> isTaken, string extension = "", string marker = Marker)
    {
        var stem = $"{name}{marker}{Time.LocalNow:yyyy-MM-dd-HHmmss}";
        return Enumerable.Range(1, int.MaxValue)
            .Select(count => count == 1 ? stem + extension : $"{stem}-{count}{extension}")
            .First(candidate => !isTaken(candidate));
    }

    /// <summary>A free path beside a file, for the file itself and for each companion that goes with it, such as a journal.</summary>
    /// <param name="companions">Suffixes of the files that are kept with it, each of whose names must be free too.</param>
    public static string PathFor(string path, params string[] companions) => PathFor(path, Marker, companions);

    /// <summary>As <see cref="PathFor(string, string[])"/>, with another marker than <see cref="Marker"/>.</summary>
    public static string PathFor(string path, string marker, string[] companions)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        var name = Name(
            Path.GetFileNameWithoutExtension(path),
            candidate => companions.Prepend("").Any(suffix => Path.Exists(Path.Combine(folder, candidate + suffix))),
            Path.GetExtension(path),
            marker);
        return Path.Combine(folder, name);
    }
}
