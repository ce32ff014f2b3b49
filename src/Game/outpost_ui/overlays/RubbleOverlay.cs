namespace Verdigan.OutpostUI;

/// <summary>Over a rubble pile: the price of clearing it, which fades when ignored, and later its diggers' progress.</summary>
public sealed class RubbleOverlay : Component
{
    private const float DISPLAY_SECONDS_BEFORE_HIDE = 6;
    private const float FADE_IN_SECONDS = 0.5f;
    private const float FADE_OUT_SECONDS = 2;
    private const float STEP_ASIDE_SECONDS = 0.1f;

    private bool isReady;
    private bool hideOverlay = true;
    private float fadeOutAtTime;

    public required Rubble Rubble { private get; init; }
    public required PanelGroup Overlay { get; init; }
    public required SceneObject PurchaseUI { private get; init; }
    public required SceneObject ProgressUI { private get; init; }
    public required Text DiggerCountLabel { private get; init; }
    public required Text NeedsLabel { private get; init; }
    public required LerpedSlider ProgressBar { private get; init; }
    public required TouchButton ConfirmButton { get; init; }
    public required TouchButton AssignButton { get; init; }
    public required TouchButton UnassignButton { get; init; }

    private SceneObject Shown => PurchaseUI.IsActiveSelf ? PurchaseUI : ProgressUI;

    public static RubbleOverlay Create(Rubble rubble)
    {
        var purchase = Ui.Panel().Row(Theme.Tight,
                Ui.Cost(new ResourceStruct(Resource.WOOD, rubble.WoodCost)),
                Ui.Button(Texts.ClearRubble, ColourInScheme.GREEN_BUTTON).AtLeast().Tall(26).Bind(out var confirm))
            .Padded(Theme.Tight).Anchored(Anchors.Bottom, y: 20)
            .With(new KeptInFreeScreen(), new ReservedOnScreen { IsRead = true }).Inactive();
        var progress = Ui.Panel().Column(Theme.Tight,
                Ui.Row(2,
                    Ui.IconButton(Icons.Minus, size: 24).Named("Remove digger").Bind(out var unassign),
                    Ui.Spring(),
                    Ui.Icon(Icons.Of(JobRole.DIGGER), 18),
                    Ui.Number().Bind(out var diggers),
                    Ui.Spring(),
                    Ui.IconButton(Icons.Plus, ColourInScheme.GREEN_BUTTON, size: 24).Named("Add digger").Bind(out var assign)),
                Ui.Bar(ColourInScheme.YELLOW_BUTTON).Bind(out var bar),
                Ui.Label(Texts.NeedsAnIdleCitizen, Theme.Caption).Aligned(Anchors.Centre).Bind(out var needs))
            .Padded(Theme.Tight).Wide(108).Anchored(Anchors.Bottom, y: 20)
            .With(new KeptInFreeScreen(), new ReservedOnScreen { IsRead = true }).Inactive();

        var overlay = Ui.WorldCanvas("Rubble overlay", purchase, progress)
            .Add(new PanelGroup { Opacity = 0 }).Bind(out var group)
            .Add(new RubbleOverlay
            {
                Rubble = rubble,
                Overlay = group,
                PurchaseUI = purchase.Object,
                ProgressUI = progress.Object,
                DiggerCountLabel = diggers,
                NeedsLabel = needs,
                ProgressBar = bar,
                ConfirmButton = confirm,
                AssignButton = assign,
                UnassignButton = unassign,
            });
        confirm.OnPressed(overlay.BeginRubbleClearing);
        assign.OnPressed(overlay.AssignDigger);
        unassign.OnPressed(overlay.UnassignDigger);
        return overlay;
    }

    public void BeginRubbleClearing() => Rubble.BeginClearing();

    public void AssignDigger()
    {
        Rubble.IncreaseJobCapacity();
        CitizenManager.Instance.AddDigger();
    }

    public void UnassignDigger()
    {
        Rubble.DecreaseJobCapacity();
        if (Rubble.RemoveDigger() is { } digger)
            CitizenManager.Instance.UnassignCitizen(digger);
        else if (CitizenManager.Instance.CanRemoveDigger())
            CitizenManager.Instance.RemoveLastDigger();
    }

    public void FadeInOverlay() => (hideOverlay, fadeOutAtTime) = (false, Time.RealNow + DISPLAY_SECONDS_BEFORE_HIDE);

    protected override void OnCreated()
    {
        CitizenManager.OnFinishedLoading += Initialise;
        Rubble.OnRubbleLoaded += Initialise;
        Rubble.Object.Get<TouchButton>().SetExclusiveOnPressListener(OnRubblePressed);
    }

    protected override void OnFrame() => UpdateOverlayFade();

    protected override void OnDestroyed()
    {
        CitizenManager.OnFinishedLoading -= Initialise;
        InventoryManager.Instance.OnInventoryChangeEvent -= RefreshConfirmButton;
        InventoryManager.Instance.OnInventoryChangeEvent -= RefreshTrainButtons;
        CitizenManager.Instance.OnCitizenChange -= RefreshTrainButtons;
    }

    /// <summary>Both the citizens and the pile must be loaded, which may happen in either order.</summary>
    private void Initialise()
    {
        if (!isReady || Rubble.FinishedClearing)
            isReady = true;
        else if (Rubble.ClearingStarted)
            ShowProgressSection();
        else if (Rubble.CanBeginClearing)
            ShowPurchaseSection();
        else
            Rubble.OnClearingEnabled += ShowPurchaseSection;
    }

    private void OnRubblePressed()
    {
        if (Rubble.CanBeginClearing || Rubble.ClearingStarted)
            FadeInOverlay();
        else
            EffectsAndPopupsManager.Instance.DrawTextPopup(
                new TextPopup.TextConfig(LocalisationManager.RetrieveString(Texts.RubbleOutOfReach)), Position);
    }

    private void ShowPurchaseSection()
    {
        BringUp(PurchaseUI);
        RefreshConfirmButton();
        InventoryManager.Instance.OnInventoryChangeEvent += RefreshConfirmButton;
        Rubble.OnClearingStarted += ShowProgressSection;
    }

    private void ShowProgressSection()
    {
        BringUp(ProgressUI);
        ProgressBar.ForceSetMaxValue(Rubble.AmountOfClearingRequired);
        ProgressBar.ForceSetValue(0);
        OnClearedAmountChanged(Rubble.AmountOfClearingDone);
        OnDiggerCountChanged(Rubble.GetDiggerCount());

        Rubble.OnClearedAmountChanged += OnClearedAmountChanged;
        Rubble.OnDiggerCountChanged += OnDiggerCountChanged;
        InventoryManager.Instance.OnInventoryChangeEvent += RefreshTrainButtons;
        CitizenManager.Instance.OnCitizenChange += RefreshTrainButtons;
    }

    private void BringUp(SceneObject section)
    {
        HideOverlayInstantly();
        PurchaseUI.SetActive(section == PurchaseUI);
        ProgressUI.SetActive(section == ProgressUI);
        FadeInOverlay();
    }

    private void HideOverlayInstantly() => (hideOverlay, Overlay.Opacity, Overlay.BlocksPointer) = (true, 0, false);

    /// <summary>
    /// The price goes away when it is ignored, but not from under the mouse, and it can be clicked for as long as it can be
    /// seen: a click on a fading button would otherwise reach the pile behind it and only bring the price back. It is
    /// ignored only while the player can see it whole: one that offered itself away from the view, or behind the loading
    /// screen or a tip, is still there when it comes into sight, rather than vanish as the player reaches for it. While
    /// something on the screen takes the clicks over it, as a tip that holds the screen does, it steps aside at once and
    /// comes back after, so that it never looks pressable when a click on it would go elsewhere.
    /// </summary>
    private void UpdateOverlayFade()
    {
        if (Overlay.BlocksPointer && PointerEvents.HitAt(Devices.MousePosition)?.IsWithin(Object) == true)
            (hideOverlay, fadeOutAtTime) = (false, Time.RealNow + DISPLAY_SECONDS_BEFORE_HIDE);

        var isCovered = IsCovered();
        if (!hideOverlay && (isCovered || Overlay.Opacity < 1 || !IsOnScreen()))
            fadeOutAtTime += Time.RealDelta;

        hideOverlay |= PurchaseUI.IsActiveSelf && Time.RealNow > fadeOutAtTime;
        var (target, seconds) = hideOverlay ? (0, FADE_OUT_SECONDS)
            : isCovered ? (0, STEP_ASIDE_SECONDS)
            : (1, FADE_IN_SECONDS);
        Overlay.Opacity = Scalar.MoveTowards(Overlay.Opacity, target, Time.RealDelta / seconds);
        // Clickable once half shown, so that a quick second click on the pile is not taken as a purchase, and then for
        // as long as any of it can be seen.
        Overlay.BlocksPointer = Overlay.Opacity > 0.5f || (Overlay.BlocksPointer && Overlay.Opacity > 0);
    }

    /// <summary>Whether a click on the shown section would land on something else, over it on the screen.</summary>
    private bool IsCovered() =>
        Shown.CanvasRect is { } rect && PointerEvents.HitAt(rect.ScreenBounds.Centre) is { } hit && !hit.IsWithin(Object);

    private bool IsOnScreen() =>
        Shown.CanvasRect is { } rect && Host.SafeArea.Contains(rect.ScreenBounds.Centre);

    private void OnClearedAmountChanged(int done) => ProgressBar.SetValue(done);

    private void OnDiggerCountChanged(int diggers) => RefreshTrainButtons();

    private void RefreshConfirmButton() => ConfirmButton.SetInteractable(Rubble.CanAffordClearing, this);

    private void RefreshTrainButtons()
    {
        var (diggers, canAdd) = (Rubble.HiredDiggerCount, CitizenManager.Instance.CanAddDigger());
        var hasDiggers = diggers > 0;
        DiggerCountLabel.Value = $"{diggers}";
        AssignButton.SetInteractable(canAdd, this);
        UnassignButton.SetInteractable(hasDiggers, this);

        // The line keeps its place while it is not needed, so that the buttons above it never move under the pointer.
        var isStalled = !hasDiggers && !canAdd;
        NeedsLabel.Opacity = isStalled ? 1 : 0;
        if (!isStalled)
            return;

        var hasShovel = InventoryManager.Instance.EnoughToolStock(Tool.SHOVEL, 1);
        NeedsLabel.Localise(hasShovel ? Texts.NeedsAnIdleCitizen : Texts.NeedsAShovel);
    }
}
