/*
 * Leads the player through a list of summary pages inside one menu panel. When the panel joins the
 * menu path, the context is read, the index is rewound and the first page is shown. From then on
 * the Continue button or a page's own FinishMenu calls MoveToNextPanelOrFinish, which passes over
 * skipped pages and calls Finish after the last.
 */
namespace Verdigan.OutpostUI;

/// <summary>The end of an outpost, told page by page. Nothing but its own buttons can close it.</summary>
public sealed class GameSummaryScreen : Component
{
    /// <summary>
    /// Used both for the panel's default lock and for the closing call in Finish, so that the two
    /// stay equal.
    /// </summary>
    private const int LockStrength = 1;

    /// <summary>
    /// Stands before the first page, because MoveToNextPanelOrFinish steps forward before it looks
    /// at a page.
    /// </summary>
    private int currentSectionIndex = -1;
    private GameSummaryScreenContextData? context;

    public required IReadOnlyList<GameSummarySection> Sections { private get; init; }
    public required TouchButton ContinueButton { private get; init; }

    public static GameSummaryScreen CreateGameOver() =>
        Create(MenuIds.GameOver, width: 480, new LeaderboardSection(), GameOverSection.Create());

    public static GameSummaryScreen CreatePrestigeSummary() =>
        Create(MenuIds.PrestigeSummary, width: 556, ModifierCompletedSection.Create(), OutpostCompleteSection.Create(),
            new ScoreAndLeaderboardSection());

    public void MoveToNextPanelOrFinish()
    {
        // In the prestige summary without modifiers, the index goes from -1 to 0, which is
        // skipped, and stops at 1. The next press goes to 2, the skipped leaderboard page, then to
        // 3, which equals the count and so finishes.
        do
            currentSectionIndex++;
        while (currentSectionIndex < Sections.Count && Sections[currentSectionIndex].ShouldBeSkipped);

        if (currentSectionIndex < Sections.Count)
            UpdateSectionDisplay();
        else
            Finish();
    }

    public void SetContinueButtonActive(bool active) => ContinueButton.ShownIf(active);

    public void SetContinueButtonInteractable(bool interactable) => ContinueButton.SetInteractable(interactable, this);

    protected override void OnCreated()
    {
        Object.Get<MenuPanel>().OnAddToMenuPath += OnAddedToMenuPath;
        ContinueButton.SetExclusiveOnPressListener(MoveToNextPanelOrFinish);

        foreach (var section in Sections)
        {
            // A page may raise these while it is being activated, as ModifierCompletedSection does
            // when it has nothing to show.
            section.OnMenuFinished += MoveToNextPanelOrFinish;
            section.OnMenuRequestDefaultButtonInteractableState += SetContinueButtonInteractable;
        }
    }

    private static GameSummaryScreen Create(string menuID, float width, params GameSummarySection[] sections)
    {
        var panel = new MenuPanel
        {
            MenuID = menuID,
            PauseGameWhenInMenuPath = true,
            PressOffMenuBehaviourWhenActive = MenuPanel.PressOffMenuBehaviour.Nothing,
            DefaultLockStrength = LockStrength,
        };

        // A page acts when it is activated, even to awarding stamps, so none may be active before its turn.
        var pages = Ui.Column(gap: 0, sections.Select(section => section.Inactive()));

        return Ui.Menu(panel, titleKey: null, width, pages,
                Ui.Button(Texts.Continue, ColourInScheme.GREEN_BUTTON).Bind(out var continueButton))
            .WithoutHeader()
            .Add(new GameSummaryScreen { Sections = sections, ContinueButton = continueButton });
    }

    /// <summary>
    /// Rewinding here lets the same screen be opened again from its first page.
    /// </summary>
    private void OnAddedToMenuPath()
    {
        context = MenuLink.CastContextDataNoFail<GameSummaryScreenContextData>();
        currentSectionIndex = -1;
        MoveToNextPanelOrFinish();
    }

    private void UpdateSectionDisplay()
    {
        var current = Sections[currentSectionIndex];
        // The other pages are hidden before the current one is shown, so that two are not active
        // together.
        foreach (var section in Sections.Where(section => section != current))
            section.ShownIf(false);

        // The button is reset before the page is activated. A page that changes the button or
        // finishes at once from OnActivated would otherwise have its effect overwritten.
        SetContinueButtonActive(!current.HideDefaultContinueButton);
        SetContinueButtonInteractable(true);
        current.ShownIf(true);
    }

    /// <summary>
    /// A given action takes over completely, so it must also see to leaving the screen. A missing
    /// context counts as having no action.
    /// </summary>
    private void Finish()
    {
        if (context?.FinalContinueButtonAction is { } action)
            action();
        else
            MenuLink.CloseCurrentHeadMenu(LockStrength);
    }

    /// <param name="finalContinueButtonAction">Runs after the last page, in place of closing the screen.</param>
    public sealed class GameSummaryScreenContextData(Action? finalContinueButtonAction) : MenuLink.MenuLinkContextData
    {
        public Action? FinalContinueButtonAction => finalContinueButtonAction;
    }
}
