namespace Verdigan.Playtest;

/// <summary>Plays outpost after outpost from the main menu on, until one is lost or enough have been left behind.</summary>
public static class Campaign
{
    public static void Run(CampaignOptions options, HeadlessOptions gameOptions)
    {
        using var game = HeadlessGame.Launch(gameOptions);
        foreach (var report in Play(game, options))
            Console.WriteLine(report.ToJson());
        options.Diary?.WriteLine(Diary.AchievementsStillLocked());
    }

    public static IEnumerable<OutpostReport> Play(HeadlessGame game, CampaignOptions options)
    {
        if (!DifficultyModesConfigSO.TryGetDifficultyMode(options.Difficulty, out var difficulty))
            throw new FormatException($"There is no difficulty {options.Difficulty}.");

        if (options.Modifiers.Length > 0)
            game.FoundOutpost(Almanac.Modified(options.Modifiers) with { DifficultyMode = difficulty });
        else
            game.BeginRun(options.Difficulty);

        yield return new OutpostRun(game, options).Play(1);
    }
}
