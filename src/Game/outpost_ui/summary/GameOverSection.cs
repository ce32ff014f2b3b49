/*
 * Builds the game over page: a headline, the days survived beside a ScoreSection, and buttons for
 * the main menu, a restart and loading. These buttons lead away from the screen, so the page hides
 * the shared Continue button and does not call FinishMenu. Create only lays out the page; the
 * values that depend on the run are filled in on activation.
 */
namespace Verdigan.OutpostUI;

/// <summary>How long the lost outpost lasted, its score, and the ways to go on.</summary>
public sealed class GameOverSection : GameSummarySection
{
    public required Text DaysSurvivedText { private get; init; }
    public required TouchButton LoadButton { private get; init; }
    public required Text RestartButtonText { private get; init; }

    public override bool HideDefaultContinueButton => true;

    public static GameOverSection Create() =>
        Ui.Column(Theme.Gap,
                Headline("summary/fallen", Texts.OutpostLost, Theme.Bad),
                Ui.Grid(columns: 2, Theme.Gap,
                    Ui.Well().Column(gap: 0,
                            Ui.Number(Theme.Display with { Size = 44 }).Tinted(Theme.Accent).Bind(out var days),
                            Ui.Label(Texts.ScoreDaysSurvived, Theme.Strong).Tinted(Theme.SoftInk).Aligned(Anchors.Centre))
                        .Aligned(Anchors.Centre),
                    ScoreSection.Create()),
                Ui.Row(Theme.Gap,
                    Ui.Button(Texts.MainMenuButton, icon: Icons.Home).Grow().OnPressed(OnHomeButtonPressed),
                    PauseMenu.RestartButton(out var restartText).Grow(),
                    Ui.Button(Texts.Load, ColourInScheme.GREEN_BUTTON, Icons.Load).Grow()
                        .OnPressed(SaveAndLoadTools.PromptLoad).Bind(out var load)))
            .Add(new GameOverSection { DaysSurvivedText = days, LoadButton = load, RestartButtonText = restartText });

    public static void OnHomeButtonPressed() => SaveAndLoadTools.ReturnToMenuWithoutSaving();

    protected override void OnActivated()
    {
        // The day in progress does not count as survived: a loss on day 8 shows 7, and one on day
        // 1 shows 0.
        DaysSurvivedText.Value = $"{TimeController.Instance.CurrentDay - 1}";
        // Set here and not in Create, since the page is built before it is its turn to be shown.
        LoadButton.ShownIf(SaveAndLoadTools.AllowsManualSaves);
        RestartButtonText.Localise(SaveAndLoadTools.RestartLID);
    }
}
