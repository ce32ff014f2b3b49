/*
 * Checks that KeptAside.Name offers dated names one after another, numbered from 2, until its
 * callback accepts one.
 */
namespace Verdigan.Tests;

public sealed class KeptAsideTests
{
    [Fact]
    public void A_name_already_taken_is_passed_over_for_the_next_free_one()
    {
        using var engine = HeadlessGame.EngineOnly();
        List<string> asked = [];
        var name = KeptAside.Name("saves", candidate =>
        {
            asked.Add(candidate);
            // Turns down the first two names and accepts the third.
            return asked.Count < 3;
        }, ".db");

        var stem = $"saves.damaged-{Time.LocalNow:yyyy-MM-dd-HHmmss}";
        Assert.Equal([$"{stem}.db", $"{stem}-2.db", $"{stem}-3.db"], asked);
        Assert.Equal($"{stem}-3.db", name);
    }
}
