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

    /// <summary>
    /// Not offered to players, and only taken first: the benchmark starts the game with it, to learn what the data check
    /// costs a start.
    /// </summary>
    public const string SkipDataCheck = "--skip-data-check";

    /// <returns>Null when the words ask for help, for the check of the data, or make no sense.</returns>
    public static HostOptions? Parse(ReadOnlySpan<string> words) => words switch
    {
        [] => new HostOptions(
            Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), "Verdigan")),
        ["--dev", .. var rest] when Parse(rest) is { } options => options with { DeveloperMode = true },
        ["--data-dir", { Length: > 0 } folder, .. var rest] when Parse(rest) is { } options =>
            options with { UserFolder = Path.GetFullPath(folder) },
        _ => null,
    };
}
