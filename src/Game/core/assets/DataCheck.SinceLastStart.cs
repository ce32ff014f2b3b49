using System.Security.Cryptography;
using System.Text;

namespace Verdigan.Core;

public static partial class DataCheck
{
    /// <summary>Kept in the player's folder: the fingerprint of the data at the last start at which all of it was sound.</summary>
    public const string CheckedDataFileName = "checked-data.txt";

    /// <summary>
    /// The check for a start of the game. A start with the same data and the same build as the last one at which all was
    /// sound only reads each file for its fingerprint; any change to any file, or a new build, reads everything again.
    /// </summary>
    /// <param name="userFolder">Where the fingerprint is kept; one that cannot be kept only means a whole check each time.</param>
    public static IReadOnlyList<string> FaultsSinceLastStart(string userFolder)
    {
        var kept = Path.Combine(userFolder, CheckedDataFileName);
        var fingerprint = Fingerprint();
        if (ReadKept(kept) == fingerprint)
            return [];

        var faults = Faults();
        if (faults is [])
            Keep(kept, fingerprint);
        return faults;
    }

    /// <summary>
    /// Everything that the check's verdict depends on: each file of the configuration, the texts and the assets, by name
    /// and content, and the build that reads them. It is taken before the check reads anything, so that a file changed
    /// while the check runs is checked again at the next start.
    /// </summary>
    private static string Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var module in new[] { typeof(DataCheck).Module, typeof(AssetCatalogue).Module })
            hash.AppendData(module.ModuleVersionId.ToByteArray());

        string[] folders = [.. new[] { AssetCatalogue.ConfigFolder, AssetCatalogue.AssetsFolder, Locales.Folder }
            .Select(Path.TrimEndingDirectorySeparator).Distinct()];
        var outermost = folders.Where(folder =>
            !folders.Any(other => folder.StartsWith(other + Path.DirectorySeparatorChar, StringComparison.Ordinal)));
        foreach (var folder in outermost)
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var content = File.ReadAllBytes(file);

                // The name and the length keep one file's end from passing for another's beginning.
                hash.AppendData(Encoding.UTF8.GetBytes($"{file}\0{content.Length}\0"));
                hash.AppendData(content);
            }
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static string? ReadKept(string file)
    {
        try
        {
            return File.Exists(file) ? File.ReadAllText(file).Trim() : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Keep(string file, string fingerprint)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, fingerprint + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing is lost: the next start checks everything again.
            Log.Info($"The data check's fingerprint could not be kept in {file}: {error.Message}");
        }
    }
}
