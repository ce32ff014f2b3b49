namespace Verdigan.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("verdigan-log-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <param name="retriesSoon">
    /// Whether the next line may try the file again, rather than only the game's closing: a file that failed is not tried
    /// at every line.
    /// </param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_logged_while_the_folder_is_read_only_is_written_once_it_can_be(bool retriesSoon)
    {
        Desktop.LogFile log;
        using (ReadOnlyFolder.Make(folder.FullName))
        {
            log = new Desktop.LogFile(folder.FullName, retryAfter: retriesSoon ? TimeSpan.Zero : TimeSpan.FromDays(1));
            Log.Info("Read-only at first");
            Log.Warning("Still read-only");
        }

        Log.Info("Writable again");
        string[] expected = ["Started on", "Read-only at first", "Still read-only", "Writable again"];
        AssertLogged(retriesSoon ? expected : []);

        log.Dispose();
        Log.Info("After closing");
        AssertLogged(expected);
    }

    private void AssertLogged(string[] expected)
    {
        var file = Path.Combine(folder.FullName, Host.LogFileName);
        var lines = File.Exists(file) ? File.ReadAllLines(file) : [];
        Assert.Equal(expected.Length, lines.Length);
        Assert.All(expected.Zip(lines), pair => Assert.Contains(pair.First, pair.Second));
    }
}
