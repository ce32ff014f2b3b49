/*
 * Shows one statistic as a row with its description, current figure and best figure. Create builds
 * the row around a Stat. The cell listens to that Stat only while active, so each activation first
 * reads the figures afresh.
 */
namespace Verdigan.OutpostUI;

/// <summary>One line of the statistics, which follows its figure while it is shown.</summary>
public sealed class StatsCell(Stat stat) : Component
{
    private const float ColumnWidth = 76;

    public required Text CurrentValText { get; init; }
    public required Text BestValText { get; init; }

    public static StatsCell Create(Stat stat, string descriptionLID) =>
        Line(Ui.Label(descriptionLID), Ui.Number().Bind(out var current), Ui.Text().Tinted(Theme.SoftInk).Bind(out var best))
            .Named(stat.StatID)
            .Add(new StatsCell(stat) { CurrentValText = current, BestValText = best });

    /// <summary>The three columns that the lines and their headings share.</summary>
    public static CanvasRect Line(Text label, Text current, Text best) =>
        Ui.Row(Theme.Gap, label.Grow(),
            current.Aligned(Anchors.Right).Wide(ColumnWidth),
            best.Aligned(Anchors.Right).Wide(ColumnWidth));

    protected override void OnActivated()
    {
        // A running outpost may already have beaten the stored best: with 40 stored and 55 now,
        // both columns show 55. With nothing stored, null is passed on.
        var hasBest = OutpostStats.TryGetBestStatValue(stat.StatID, out var best);
        UpdateDisplay(stat.Value, hasBest ? MathF.Max(best, stat.Value) : null);
        stat.OnStatChanged += UpdateDisplay;
    }

    protected override void OnDeactivated() => stat.OnStatChanged -= UpdateDisplay;

    private static string Format(float value) =>
        DisplayStats.ConvertFloatToDisplayFormat(value, DisplayFormat.VALUE, removeUnit: false);

    /// <summary>
    /// Also the handler for OnStatChanged. A null best means there is no record to compare with, so
    /// the current figure fills both columns.
    /// </summary>
    private void UpdateDisplay(float current, float? best) =>
        (CurrentValText.Value, BestValText.Value) = (Format(current), Format(best ?? current));
}
