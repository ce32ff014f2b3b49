/*
 * Shows the score lines and the final score that GameScoreCalculator works out for a save file.
 * Each activation rebuilds the table from the current save file; without one, the table and score
 * stay as they were.
 */
namespace Verdigan.OutpostUI;

/// <summary>The score of the outpost's last save, line by line.</summary>
public sealed class ScoreSection : Component
{
    public required SceneObject Table { private get; init; }
    public required Text Score { private get; init; }

    public static ScoreSection Create() =>
        Ui.Inset().Named("Score").Column(Theme.Tight,
                Ui.Column(gap: 2).Bind(out var table),
                Ui.Divider(),
                Ui.Row(Theme.Gap,
                    Ui.Heading(Texts.Score).Grow(),
                    Ui.Number(Theme.Title).Tinted(Theme.Accent).Bind(out var score)))
            .Padded(Theme.Margin, Theme.Gap)
            .Add(new ScoreSection { Table = table.Object, Score = score });

    public void UpdateScore(SaveFileModel file)
    {
        // The old lines must go first, or a second activation would list the score twice. The loop
        // runs over a copy because it removes the children it visits.
        foreach (var line in Table.Children.ToArray())
            line.DestroyNow();

        var summary = GameScoreCalculator.GenerateScoreSummaryForSaveFile(file);
        foreach (var entry in summary.Scores)
            Stage.Instantiate(Line(entry), Table);

        Score.Value = $"{summary.FinalScore}";
    }

    protected override void OnActivated()
    {
        if (GameSaveInterface.CurrentSaveFile is { } file)
            UpdateScore(file);
    }

    private static CanvasRect Line(GameScoreCalculator.ScoreEntry entry)
    {
        // The minus sign moves from the multiplier to the amount: 3 at a multiplier of -5 reads
        // "-3" and "x5" in the bad colour. An amount of 0 stays a plain "0".
        var isPenalty = entry.Multiplier < 0 && entry.Amount > 0;
        return Ui.Row(Theme.Gap,
            Ui.Label(entry.LID).Grow(),
            Ui.Text($"{(isPenalty ? "-" : "")}{entry.Amount}", Theme.Strong).Tinted(isPenalty ? Theme.Bad : Theme.Ink),
            Ui.Text($"x{Math.Abs(entry.Multiplier)}", Theme.Caption).Wide(20));
    }
}
