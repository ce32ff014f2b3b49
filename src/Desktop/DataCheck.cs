using Verdigan.Core;

namespace Verdigan.Desktop;

/// <summary>For those who change the numbers in <c>config/</c>: every file is read as the game would read it, and nothing is played.</summary>
public static class DataCheck
{
    /// <returns>The exit code: 0 when every file is sound, 1 otherwise.</returns>
    public static int Run()
    {
        var faults = ConfigurationCheck.Faults();
        var files = AssetCatalogue.LoadedAddresses.Distinct().Count();
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);

        Console.WriteLine(faults.Count == 0
            ? $"The data in {AssetCatalogue.ConfigFolder} is sound: {files} files were read."
            : $"The data in {AssetCatalogue.ConfigFolder} has {faults.Count} {(faults.Count == 1 ? "mistake" : "mistakes")}.");
        return faults.Count == 0 ? 0 : 1;
    }
}
