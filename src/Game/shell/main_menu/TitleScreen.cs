namespace Verdigan.Shell;

/// <summary>The middle of the main menu: the game's name and the ways on from it.</summary>
public static class TitleScreen
{
    private const float ButtonWidth = 170;

    public static CanvasRect Create(MenuAnimationController slides)
    {
        var name = Ui.Column(0,
            new Image { Sprite = Sprite.Load("shell/logo") }.Named("Logo").Wide(340),
            Ui.Label(Texts.Tagline, Theme.Strong).Aligned(Anchors.Centre).Outlined());

        var buttons = Ui.Column(6,
            Ui.Button(ColourInScheme.GREEN_BUTTON, Ui.Icon(Icons.Play), Ui.Label(Texts.Play, Theme.Title)).Named("Play").Tall(46)
                .OnPressed(() =>
                {
                    slides.ShowLeft();
                    SaveNotices.RetellBeforeOpening();
                }).Sliding(),
            Ui.Button(Texts.Settings).OnPressed(() => slides.ShowTop()).Sliding(),
            Ui.Button(Texts.Credits).OnPressed(() => slides.ShowRight()).Sliding(),
            Ui.Button(Texts.Quit).OnPressed(GameLoop.AskToClose));

        var records = Ui.Row(6,
            Ui.Button(Texts.StampBook, ColourInScheme.GOLDEN_BUTTON, Icons.Stamp).OnPressed(NeedsTheSaves.Reaching(
                () => MenuLink.TriggerMenuEvent(MenuIds.StampBook, MenuLinkBehaviour.NestedMenu))),
            Ui.Button(Texts.Achievements, ColourInScheme.GOLDEN_BUTTON, Icons.Trophy).With(new AchievementsLink()),
            Ui.Button(Texts.Leaderboards, ColourInScheme.GOLDEN_BUTTON, Icons.Stats).With(new LeaderboardsLink()),
            Ui.IconButton(Icons.Bug, size: Theme.ButtonHeight).Named("Report a bug").With(new BugReportButton()));

        // A wide window is a low one, so the name gives up some size to keep clear of the buttons.
        var fit = new TransformWithScreenAspect(minAspect: 16f / 9, maxAspect: 20f / 9)
        {
            Positions = (new Vector2(40, -52), new Vector2(66, -18)),
            Scales = (1, 0.85f),
        };

        return Ui.Node("Title").With(new PanelGroup(), new MenuAnimationGroup("Title")).Holding(
            name.Anchored(Anchors.TopLeft).With(fit),
            buttons.Wide(ButtonWidth).Anchored(Anchors.BottomLeft, 125, 70),
            records.Anchored(Anchors.TopRight, -Theme.Margin, -Theme.Margin),
            Ui.Row(6, WebLink.CreateCommunityButtons()).Anchored(Anchors.BottomRight, -Theme.Margin, Theme.Margin),
            EventPanel.Create().Anchored(Anchors.Right, -Theme.Margin),
            MenuController.CreateVersionLabel().Anchored(Anchors.BottomLeft, Theme.Margin, Theme.Gap));
    }

    /// <summary>Switches a button off while the menu slides, so that one slide cannot run into another.</summary>
    public static TouchButton Sliding(this TouchButton button) => button.With(new DisableDuringMenuAnimation(button));
}
