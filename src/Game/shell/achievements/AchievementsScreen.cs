/*
 * Shows the achievements menu and fills it anew at each activation. Create builds the panel with
 * an empty two-column grid and an empty tally, and hands both to the component. OnActivated then
 * reads the config and AchievementsManager, writes the tally and replaces the cards, so what was
 * earned since the last activation is picked up then and not in between.
 */
namespace Verdigan.Shell;

/// <summary>Every achievement, with how near the player is to it.</summary>
public sealed class AchievementsScreen : Component
{
    public required SceneObject Cards { private get; init; }
    public required Text Tally { private get; init; }

    public static AchievementsScreen Create() =>
        Ui.Menu(RecordsPanel(MenuIds.Achievements), Texts.Achievements, width: 700,
                Ui.Scroll(Ui.Grid(columns: 2, gap: 6).Bind(out var cards)))
            .WithHeader(
                Ui.Icon(Icons.Trophy).Tinted(Theme.Accent),
                Ui.Number(Theme.Heading).Tinted(Theme.Accent).Bind(out var tally))
            .Add(new AchievementsScreen { Cards = cards.Object, Tally = tally });

    /// <summary>
    /// LeaderboardsScreen builds its panel here too, so a change affects how both menus close and
    /// pause the game.
    /// </summary>
    public static MenuPanel RecordsPanel(string menuID) => new()
    {
        MenuID = menuID,
        PressOffMenuBehaviourWhenActive = MenuPanel.PressOffMenuBehaviour.ReturnToParentMenu,
        PauseGameWhenInMenuPath = true,
    };

    protected override void OnActivated()
    {
        // One that cannot be earned is left out of the total as well as the cards: 12 in the
        // config with one such gives "n / 11".
        var all = AchievementsConfig.Asset.Achievements.Where(achievement => AchievementsManager.CanBeEarned(achievement.ID)).ToList();
        Tally.Value = $"{all.Count(achievement => AchievementsManager.IsUnlocked(achievement.ID))} / {all.Count}";
        Cards.DestroyChildren();
        Cards.Holding(all.Select(Card));
    }

    /// <summary>
    /// The right end shows a tick once unlocked, even for one with a goal; otherwise progress if
    /// there is a goal, or else a lock.
    /// </summary>
    private static Box Card(AchievementsConfig.Achievement achievement)
    {
        var isUnlocked = AchievementsManager.IsUnlocked(achievement.ID);
        var portrait = Ui.Portrait(achievement.Icon, 40, out var picture).Tinted(isUnlocked ? Theme.Paper : Theme.Well);
        picture.Opacity = isUnlocked ? 1 : 0.45f;

        return Ui.Inset().Named(achievement.ID).Row(Theme.Gap,
                portrait,
                Ui.Column(1,
                    Ui.Label(achievement.TitleLID, Theme.Strong).Tinted(isUnlocked ? Theme.Accent : Theme.Ink),
                    Ui.Paragraph(achievement.DescriptionLID, Theme.Caption)).Grow(),
                isUnlocked ? Ui.Icon(Icons.Tick).Tinted(Theme.Good)
                : achievement.Goal is { } goal ? Progress(AchievementsManager.GetProgress(achievement.ID), goal)
                : Ui.Icon(Icons.Lock, 16).Tinted(Theme.Rim))
            .Padded(new Insets(6, 6, Theme.Margin, 6));
    }

    /// <summary>
    /// The green swatch spans current / goal of the bar's width, so 30 of 40 fills 0.75 of it.
    /// </summary>
    private static CanvasRect Progress(float current, int goal) => Ui.Column(2,
            Ui.Text($"{current:N0} / {goal:N0}", Theme.Caption).Aligned(Anchors.Centre),
            Ui.Swatch(Theme.Well, radius: 3).Tall(6).Clipped()
                .Holding(Ui.Swatch(Theme.Good).Spanning(Vector2.Zero, new Vector2(current / goal, 1))))
        .Wide(72);
}
