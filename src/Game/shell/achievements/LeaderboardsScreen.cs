/*
 * Shows a table of best scores, with difficulties down the side and boards across the top. Create
 * builds the fixed header from Columns and an empty column for the rows. OnActivated clears that
 * column and fills it again, asking AchievementsManager for one score for each pair of board and
 * difficulty.
 */
using static Verdigan.Shell.AchievementsManager;

namespace Verdigan.Shell;

/// <summary>The best score on each board, with a row for every difficulty.</summary>
public sealed class LeaderboardsScreen : Component
{
    private const float NameWidth = 100;
    private const float ScoreWidth = 120;

    /// <summary>
    /// Both the header and every score row walk this array in order, which keeps each score under
    /// its own title.
    /// </summary>
    private static readonly (Leaderboard Board, string TitleKey, string Icon)[] Columns =
    [
        (Leaderboard.DaysSurvived, Texts.BoardDays, "icons/weather/summer"),
        (Leaderboard.Population, Texts.BoardPopulation, "icons/citizen"),
        (Leaderboard.PrestigeLevel, Texts.BoardRegions, "environment/vehicles/caravan#repaired"),
    ];

    public required SceneObject Rows { private get; init; }

    public static LeaderboardsScreen Create() =>
        Ui.Menu(AchievementsScreen.RecordsPanel(MenuIds.Leaderboards), Texts.Leaderboards, width: 510,
                Line(Ui.Node("Corner"), Columns.Select(column => Ui.Column(2,
                    Ui.Icon(Sprite.Load(column.Icon), 28), Ui.Label(column.TitleKey, Theme.Strong).Aligned(Anchors.Centre)))),
                Ui.Column(Theme.Tight).Bind(out var rows),
                Ui.Label(Texts.BoardsAreLocal, Theme.Caption).Aligned(Anchors.Centre))
            .Add(new LeaderboardsScreen { Rows = rows.Object });

    protected override void OnActivated()
    {
        Rows.DestroyChildren();
        Rows.Holding(DifficultyModesConfigSO.DifficultyModes.Select(mode => Ui.Inset().Tall(36).Stack(
            Line(Ui.Heading(mode.NameLID), Columns.Select(column => Score(GetBestScore(column.Board, mode.ID)))))));
    }

    /// <summary>
    /// Header and rows share these widths, so they line up: 100 for the name and 120 for each of
    /// three boards make 460, before padding, in a menu 510 wide.
    /// </summary>
    private static CanvasRect Line(ISceneNode name, IEnumerable<ISceneNode> cells) =>
        Ui.Row(0, [name.Wide(NameWidth), .. cells.Select(cell => cell.Wide(ScoreWidth))]).Padded(Theme.Margin, 0);

    /// <summary>
    /// Null means no score is held for that board, and shows as a faint dash instead of a number.
    /// </summary>
    private static Text Score(long? best) =>
        Ui.Text(best is null ? "–" : $"{best:N0}", Theme.Heading).Aligned(Anchors.Centre)
            .Tinted(best is null ? Theme.FaintInk : Theme.Accent);
}
