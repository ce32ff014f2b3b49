using static System.Environment;

namespace Verdigan.Desktop;

public static class CommandLine
{
    public const string Usage = """
        Usage: Verdigan [--data-dir DIR] [--dev]
               Verdigan --check

          --data-dir DIR   keep saves, preferences and the log in DIR, not in the user's data folder
          --dev            offer the developer window
          --check          read all of the game's data, list each mistake in it, and play nothing
          --help           show this
        """;

    public const string Check = "--check";
    public const string Help = "--help";

    /// <summary>
    /// Not offered to players, and only taken first: the benchmark starts the game with it, to learn what the data check
    /// costs a start.
    /// </summary>
    public const string SkipDataCheck = "--skip-data-check";

    private const string DataFolder = "--data-dir";
    private const string Developer = "--dev";

    /// <returns>Null when the words make no sense, and then <paramref name="mistake"/> says what was not understood.</returns>
    public static HostOptions? Parse(ReadOnlySpan<string> words, out string mistake)
    {
        var options = new HostOptions(
            Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), "Verdigan"));
        for (var i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case Developer:
                    options = options with { DeveloperMode = true };
                    break;
                case DataFolder when i + 1 < words.Length && words[i + 1] is { Length: > 0 } folder:
                    options = options with { UserFolder = Path.GetFullPath(folder) };
                    i++;
                    break;
                case DataFolder:
                    mistake = $"The option '{DataFolder}' needs a folder.";
                    return null;
                case Check or Help:
                    mistake = $"The option '{words[i]}' is given alone.";
                    return null;
                default:
                    mistake = $"Unknown option '{words[i]}'.";
                    return null;
            }
        }

        mistake = "";
        return options;
    }
}
