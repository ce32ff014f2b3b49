/*
 * Carries one pile from blocked to gone: EnableClearing opens it, BeginClearing takes the wood,
 * and finished digging steps raise AmountOfClearingDone until TryFinishClearing finds the
 * requirement met. Digging, ForceClear and loading all go through TryFinishClearing, which opens
 * the neighbouring piles, shows the plots and destroys the pile's object. Rewards are paid when
 * the pile is finished in play, not when a finished one is loaded.
 */
namespace Verdigan.Buildings;

/// <summary>A ruin in the outpost's way. Clearing it yields salvage, new plots and another stretch of wall.</summary>
public sealed partial class Rubble : Component, IJobLocation
{
    private const int SCRAP_MIN = 20;
    private const int SCRAP_MAX = 60;
    private const int STONE_MIN = 10;
    private const int STONE_MAX = 40;

    public event Action? OnRubbleLoaded;
    public event Action? OnClearingEnabled;
    public event Action? OnClearingStarted;
    public event Action<int>? OnClearedAmountChanged;
    public event Action? OnRubbleCleared;

    public required RubbleConfig Config { get; init; }
    public required RubblePlacement Placement { get; init; }
    public required RandomPointRect DiggingAreas { get; init; }

    /// <summary>The district that appears when the pile is gone.</summary>
    public required SceneObject Plots { get; init; }

    public bool CanBeginClearing { get; private set; }
    public bool ClearingStarted { get; private set; }
    public int AmountOfClearingDone { get; private set; }
    /// <summary>
    /// Set by TryFinishClearing and not put back. LoadRubble is not given it, as it follows from
    /// the amount done and the amount required.
    /// </summary>
    public bool FinishedClearing { get; private set; }

    public int ID => Placement.ID;
    public int WoodCost => Placement.WoodCost;
    public int AmountOfClearingRequired => Placement.ClearingRequired;
    public bool CanAffordClearing => InventoryManager.Instance.EnoughStock(Resource.WOOD, WoodCost);

    public static Rubble Create(RubbleConfig config, RubblePlacement placement, SceneObject plots) =>
        new SceneObject("Rubble").At(placement.At)
            .With(new SpriteRenderer
            {
                Sprite = placement.Sprite, Layer = SortingLayer.GroundBuildings, SortOffset = config.Footprint.Y,
            })
            .With(new WinterRenderer())
            .With(new NavigationObstacle { Footprint = config.Footprint })
            .With(new RandomPointRect(config.DiggingAreas).Bind(out var areas))
            .Pressable(config.Outline)
            .Add(new Rubble { Config = config, Placement = placement, DiggingAreas = areas, Plots = plots }).Bind(out var rubble)
            .Holding(RubbleOverlay.Create(rubble));

    /// <summary>
    /// Whole-number division rounds down, so 7 steps of 9 give 77. A requirement of zero counts as
    /// done, which avoids dividing by zero.
    /// </summary>
    public int GetPercentageCleared() =>
        AmountOfClearingRequired == 0 ? 100 : AmountOfClearingDone * 100 / AmountOfClearingRequired;

    public void InitialiseWithoutLoading() => OnRubbleLoaded?.Invoke();

    public void LoadRubble(int amountOfClearingDone, bool clearingStarted, bool canClear)
    {
        // The fields are set without their own change events; OnRubbleLoaded tells listeners to
        // read them afresh. All three must be in place before TryFinishClearing compares the
        // amounts.
        AmountOfClearingDone = amountOfClearingDone;
        ClearingStarted = clearingStarted;
        CanBeginClearing = canClear;
        TryFinishClearing(isLoading: true);
        OnRubbleLoaded?.Invoke();
    }

    public void EnableClearing()
    {
        // Several piles can list this one as a neighbour, so a repeated call must not raise the
        // event again.
        if (CanBeginClearing)
            return;

        CanBeginClearing = true;
        OnClearingEnabled?.Invoke();
    }

    /// <summary>Pays the wood, after which diggers may be put on the pile.</summary>
    public void BeginClearing()
    {
        InventoryManager.Instance.UseResources(Resource.WOOD, WoodCost);
        ClearingStarted = true;
        OnClearingStarted?.Invoke();
    }

    public void ForceClear()
    {
        // Goes through the ordinary finish, so the rewards are granted even if the wood was never
        // paid.
        SetAmountCleared(AmountOfClearingRequired);
        TryFinishClearing(isLoading: false);
    }

    private void SetAmountCleared(int steps)
    {
        AmountOfClearingDone = steps;
        OnClearedAmountChanged?.Invoke(steps);
    }

    private void TryFinishClearing(bool isLoading)
    {
        if (FinishedClearing || AmountOfClearingDone < AmountOfClearingRequired)
            return;

        // Set before anything else, so that HasJobVacancy and LoadJob turn diggers away while the
        // rewards are handed out.
        FinishedClearing = true;
        var registry = BuildingsManager.Instance;
        if (Placement.UnlocksRightSideOfOutpost)
            registry.UnlockRightSideOfOutpost();
        foreach (var next in registry.Rubbles.Where(pile => Placement.AccessableRubbleAfterClearing.Contains(pile.ID)))
            next.EnableClearing();
        // Neighbours and plots are opened on loading too, but rewards would be paid again with
        // each load. They come before Destroy because they still use the pile's digging areas.
        if (!isLoading)
            GrantRewards();

        Plots.SetActive(true);
        Object.Destroy();
        OnRubbleCleared?.Invoke();
        if (!isLoading && Placement.AssociatedWall == Wall.WallLocation.RIGHT)
            MenuLink.TriggerMenuEvent(MenuIds.MapFound, MenuLink.MenuLinkBehaviour.NestedMenu);
    }

    private void GrantRewards()
    {
        // OnKillJob removes from currentWorkers, so the loop walks a copy that stays valid when
        // unassigning ends a job.
        foreach (var digger in currentWorkers.ToList())
            CitizenManager.Instance.UnassignCitizen(digger);

        if (BuildingsManager.Instance.GetWall(Placement.AssociatedWall) is { } wall)
        {
            wall.LevelUp(useResources: true, isUpgrade: false);
            CitizenManager.Instance.RedistributeKnifeFightersOntoNewWall(wall);
        }

        Salvage(Resource.SCRAP, Rng.Range(SCRAP_MIN, SCRAP_MAX + 1));
        Salvage(Resource.STONE, Rng.Range(STONE_MIN, STONE_MAX + 1));
        BuildingsManager.Instance.CheckForAllRubbleClearedAchievement();
        Config.ClearedSound.Play();
    }

    private void Salvage(Resource resource, int amount)
    {
        // Only what fits is stored, while the popup is given the whole amount found.
        InventoryManager.Instance.GainResources(resource, amount);
        EffectsAndPopupsManager.Instance.DrawResourcePopup(DiggingAreas.GetRandPoint(0), amount, false, resource, true);
    }
}
