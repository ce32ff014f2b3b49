using Verdigan.Desktop;

namespace Verdigan.Tests;

/// <summary>Words on the command line that the game does not understand are named back, so that a typo can be seen.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--foo", "Unknown option '--foo'.")]
    [InlineData("--dev --fullscreen", "Unknown option '--fullscreen'.")]
    [InlineData("--dev --data-dir", "The option '--data-dir' needs a folder.")]
    [InlineData("--dev --check", "The option '--check' is given alone.")]
    public void A_word_that_makes_no_sense_is_named(string words, string mistake)
    {
        Assert.Null(CommandLine.Parse(words.Split(' '), out var said));
        Assert.Equal(mistake, said);
    }

    [Fact]
    public void Options_in_any_order_are_all_taken()
    {
        var options = CommandLine.Parse(["--data-dir", "saves", "--dev"], out var mistake);

        Assert.Equal(new HostOptions(Path.GetFullPath("saves")) { DeveloperMode = true }, options);
        Assert.Equal("", mistake);
    }
}
