/*
 * Builds three weighted entries from a save's day, population and deaths; FinalScore sums amount
 * times multiplier anew at each read.
 */
namespace Verdigan.Save;

/// <summary>Condenses a save file into the score of the end-of-run summary.</summary>
public static class GameScoreCalculator
{
    /// <summary>
    /// Day 11 with 20 citizens and 3 deaths gives 100 + 20 - 15 = 105.
    /// </summary>
    public static ScoreSummary GenerateScoreSummaryForSaveFile(SaveFileModel file) => new(
    [
        new ScoreEntry(Texts.ScoreDaysSurvived, file.TimeModel.Day - 1, Multiplier: 10),
        new ScoreEntry(Texts.ScorePopulation, file.CitizenManagerModel.PopulationCount, Multiplier: 1),
        new ScoreEntry(Texts.ScoreDeaths, file.CitizenManagerModel.TotalDeaths, Multiplier: -5),
    ]);

    public readonly record struct ScoreEntry(string LID, int Amount, int Multiplier);

    public readonly record struct ScoreSummary(ScoreEntry[] Scores)
    {
        public int FinalScore => Scores.Sum(entry => entry.Amount * entry.Multiplier);
    }
}
