namespace Verdigan.Tests;

/// <summary>A copy of a folder of the game's own data, for a test to break without touching the shipped files.</summary>
public static class DataCopies
{
    public static DirectoryInfo OfYaml(string folder, string prefix)
    {
        var copy = Directory.CreateTempSubdirectory(prefix);
        foreach (var file in Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.FullName, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}
