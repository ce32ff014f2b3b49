/*
 * Launches one headless game and keeps it for the whole campaign. The first outpost is founded
 * before the loop, and each later one is settled from the map at the top of its round, which is
 * why a round ends by following the caravan there. Each outpost's report goes to the console as
 * JSON, even the one that ends the campaign.
 */
namespace Verdigan.Playtest;

/// <summary>Plays outpost after outpost from the main menu on, until one is lost or enough have been left behind.</summary>
public static class Campaign
{
    public static void Run(CampaignOptions options, HeadlessOptions gameOptions)
    {
        using var game = HeadlessGame.Launch(gameOptions);
        LeftOut.Choose(options.Without, options.Player);
        FoundFirstOutpost(game, options);
        for (var number = 1; number <= options.Outposts; number++)
        {
            if (number > 1)
                SettleNextSite(game, number);

            var report = new OutpostRun(game, options).Play(number);
            Console.WriteLine(report.ToJson());
            if (report.Outcome != Outcome.Prestige)
                break;

            game.FollowCaravanToMap();
        }

        options.Diary?.WriteLine(Diary.AchievementsStillLocked());
    }

    private static void FoundFirstOutpost(HeadlessGame game, CampaignOptions options)
    {
        // Looked up even when the menus will be used, so that an unknown difficulty fails before
        // an outpost is founded.
        if (!DifficultyModesConfigSO.TryGetDifficultyMode(options.Difficulty, out var difficulty))
            throw new FormatException($"There is no difficulty {options.Difficulty}.");

        if (options.Modifiers.Length > 0)
            game.FoundOutpost(Almanac.Modified(options.Modifiers) with { DifficultyMode = difficulty });
        else
            game.BeginRun("Outpost 1", options.Difficulty);
    }

    private static void SettleNextSite(HeadlessGame game, int number)
    {
        var site = SteadyPlayer.ChooseSite(Journeys.OpenSites);
        game.DriveTo(site);
        game.Settle($"Outpost {number}", site.ModifierSelection.MaxBy(advantage => advantage.RatingValue));
    }
}
