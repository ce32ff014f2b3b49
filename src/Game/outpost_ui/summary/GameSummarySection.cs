namespace Verdigan.OutpostUI;

/// <summary>One page of a <see cref="GameSummaryScreen"/>. It is active only while it is the page being shown.</summary>
public abstract class GameSummarySection : Component
{
    /// <summary>A page that is not always worth showing.</summary>
    public interface ISummarySectionComponent
    {
        bool SkipCondition { get; }
    }

    public event Action<bool>? OnMenuRequestDefaultButtonInteractableState;
    public event Action? OnMenuFinished;

    /// <summary>For a page with buttons of its own.</summary>
    public virtual bool HideDefaultContinueButton => false;

    public bool ShouldBeSkipped => this is ISummarySectionComponent { SkipCondition: true };

    public bool ShouldDefaultContinueButtonBeInteractable
    {
        set => OnMenuRequestDefaultButtonInteractableState?.Invoke(value);
    }

    public void FinishMenu() => OnMenuFinished?.Invoke();

    /// <summary>A picture over a page's title.</summary>
    protected static CanvasRect Headline(string picture, string titleKey, Colour colour) =>
        Ui.Column(Theme.Tight,
            Ui.Well().Tall(104).Clipped().Holding(new Image { Sprite = Sprite.Load(picture), Covers = true }.Stretched()),
            Ui.Label(titleKey, Theme.Display).Tinted(colour).Aligned(Anchors.Centre));
}

/// <summary>Holds the place of a page of leaderboards, which is never shown.</summary>
public class LeaderboardSection : GameSummarySection, GameSummarySection.ISummarySectionComponent
{
    public int EntriesPerPage { get; init; } = 10;

    public bool SkipCondition => true;
}

/// <summary>Holds the place of a page of the score beside its leaderboard, which is never shown.</summary>
public sealed class ScoreAndLeaderboardSection : LeaderboardSection;
