using static System.Environment;

namespace Verdigan.Desktop;

public static class CommandLine
{
    public const string Usage = """
        Usage: Verdigan [--data-dir DIR] [--dev]

          --data-dir DIR   keep saves, preferences and the log in DIR, not in the user's data folder
          --dev            offer the developer window
          --help           show this
        """;

    /// <returns>Null when the words ask for help or make no sense.</returns>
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
