/*
 * Runs one trader's visit from arrival to removal. Create builds the truck hidden and unpressable;
 * Initialise, or LoadAndInitialise for a saved one, then gives it offers and a route. DriveIn ends
 * in OnReachSpot, which opens the truck to presses and starts watching the clock;
 * CheckIfLeavingTime calls Leave, and the end of that drive destroys the object. Enter keeps the
 * collider and the hint in step with the state, and the static Present list holds the traders that
 * have been started and not yet destroyed.
 */
namespace Verdigan.Environment;

/// <summary>A truck that drives in, stays until the evening with its offers, and drives on.</summary>
public sealed partial class Trader : Component
{
    public const int TRADER_HOUR = 8;
    public const int TRADER_LEAVE_HOUR = 20;
    public const float TRUCK_SPEED = 0.35f;
    public const int NUM_NORMAL_TRADES = 3;
    public const int NUM_EXTRA_TRADES_WITH_RADIO_TOWER = 1;
    /// <summary>
    /// Three normal slots and one extra make 4. Offer lists have this length whether or not the
    /// extra slot is open.
    /// </summary>
    public const int SlotCount = NUM_NORMAL_TRADES + NUM_EXTRA_TRADES_WITH_RADIO_TOWER;

    /// <summary>The numbers are saved.</summary>
    public enum State { DrivingIn, AtSpot, DrivingOut }

    /// <summary>
    /// Joined at the start of Initialise or LoadAndInitialise and left in OnDestroyed, so a trader
    /// that gives up is taken out again too.
    /// </summary>
    private static readonly List<Trader> Present = [];

    /// <summary>
    /// Null until offers have been drawn or loaded, which is how CreateTrades knows whether to
    /// draw.
    /// </summary>
    private List<Trade?>? trades;
    private Vector2 spawnPos;
    private Vector2 truckSpotPos;
    private Vector2 leavePos;

    /// <summary>
    /// Also raised for a truck that is loaded as parked, because it passes through OnReachSpot
    /// again.
    /// </summary>
    public static event Action<Trader>? OnTraderArriveAtPos;
    public static event Action<Trader>? OnTraderStartedLeaving;

    public static IReadOnlyList<Trader> ActiveTraders => Present;

    public required TouchButton Button { get; init; }
    public required Collider ButtonCollider { get; init; }
    public required DrivingBehaviour Driving { get; init; }

    /// <summary>Invites a press while the truck is parked.</summary>
    public required SceneObject Hint { get; init; }

    public State CurrentState { get; private set; }
    public bool IsHighLevelTrader { get; private set; }

    /// <summary>One entry for each slot; a slot without an offer is null.</summary>
    public IReadOnlyList<Trade?> AvailableTrades => trades ?? [];

    public static Trader Create(VehicleSettings settings)
    {
        var driving = DrivingBehaviour.Create("Trader", settings);
        var hint = PressHint.Create("environment/hints/trade", new Vector2(0, settings.Body.Top));
        // The bubble above the truck asks to be pressed, so it is pressed with the truck.
        var bubble = new Rect(-PressHint.Size.X / 2, settings.Body.Top, PressHint.Size.X, PressHint.Size.Y);
        var pressArea = settings.Body.Union(bubble);
        // The collider starts disabled, and Enter switches it on only at the spot.
        return driving.Object
            .With(new BoxCollider { Area = pressArea, Enabled = false }.Bind(out var collider))
            .With(new TouchButton().Bind(out var button))
            .Holding(hint)
            .Add(new Trader { Button = button, ButtonCollider = collider, Driving = driving, Hint = hint });
    }

    /// <summary>
    /// Call once, straight after instantiation. On failure the trader has already asked for its own
    /// destruction, so the caller has nothing to clean up.
    /// </summary>
    public void Initialise(bool hasExtraSlot, bool isHighLevel)
    {
        Present.Add(this);
        // Must come before the stock is drawn and the truck is shown, since both the slot rules
        // and the sprite depend on it.
        IsHighLevelTrader = isHighLevel;
        if (TraderTruckSpot.TruckSpots.Count == 0)
        {
            Log.Warning("Could not spawn trader truck as there was no truck spot available!");
            DestroySelf();
            return;
        }

        if (!StockUpOrGiveUp(hasExtraSlot))
            return;

        var spot = TraderTruckSpot.TruckSpots.ChooseRandom();
        (spawnPos, truckSpotPos, leavePos) = (spot.GetSpawnPos(), spot.GetPos(), spot.GetLeavePos());
        DriveIn(0);
        SetVisualsActive(true);
    }

    /// <summary>
    /// Draws at most one set of offers in a trader's life: later calls return true and leave the
    /// list alone.
    /// </summary>
    public bool CreateTrades(bool hasExtraSlot) =>
        trades is not null || TradingAndPrestigeConfigSO.TryGenerateSetTrades(hasExtraSlot, IsHighLevelTrader, out trades);

    /// <summary>
    /// A progress of 0 drives the whole leg; 1 goes straight to the arrival.
    /// </summary>
    public void DriveIn(float progressThroughDrive)
    {
        // The state is set before the drive starts, because a drive that begins at its end leads
        // on to OnReachSpot, which must have the last word.
        Enter(State.DrivingIn);
        Driving.DriveTo(spawnPos, truckSpotPos, TRUCK_SPEED, progressThroughDrive, OnReachSpot, slowToStopAtDestination: true);
    }

    public void OnReachSpot()
    {
        Enter(State.AtSpot);
        Button.SetExclusiveOnPressListener(OnTraderPressed);
        // The clock is watched only while parked, so the hours that pass on the way in cannot send
        // the truck off.
        TimeController.Instance.OnNewHour += CheckIfLeavingTime;
        OnTraderArriveAtPos?.Invoke(this);

        if (AudioManager.Current is { } audio)
            audio.PlayLocalSound(audio.SOUNDS.SFX.CAR_HORN, AudioManager.MixerGroup.SFX, Position, dstMultiplier: 3,
                volume: 0.8f, varyPitch: true, maxPitchDelta: 0.05f, unscaled: true, pausable: true, delay: 1);
    }

    public void CheckIfLeavingTime()
    {
        // At 19 the truck stays; the first new hour from 20 on sends it away.
        if (TimeController.Instance.CurrentHour < TRADER_LEAVE_HOUR)
            return;

        // Without this, the next hour would call Leave again and put the truck back at the start
        // of its drive out.
        TimeController.Instance.OnNewHour -= CheckIfLeavingTime;
        Leave(0);
    }

    /// <summary>
    /// Enter comes first, so the truck can no longer be pressed once it moves.
    /// </summary>
    public void Leave(float progressThroughDrive)
    {
        Enter(State.DrivingOut);
        Driving.DriveTo(truckSpotPos, leavePos, TRUCK_SPEED, progressThroughDrive, DestroySelf, slowToStopAtDestination: true);
        OnTraderStartedLeaving?.Invoke(this);

        // A question asked over the menu goes with it, or its answer would trade with a truck that has gone.
        if (MenuIndex.CurrentMenuPath.Split('/').Contains(MenuIds.Trader))
            MenuLink.CloseCurrentMenuPath(removeLockStrength: int.MaxValue);
    }

    public void OnTraderPressed() => MenuLink.TriggerMenuEvent(
        MenuIds.Trader,
        MenuLinkBehaviour.AbsolutePath,
        new TraderMenu.TraderMenuContextData { IsHighLevelTrader = IsHighLevelTrader, Trades = AvailableTrades });

    public void DestroySelf() => Object.Destroy();

    /// <summary>
    /// The sprite is looked up on each call, so the call that shows the truck has to follow the
    /// setting of IsHighLevelTrader.
    /// </summary>
    public void SetVisualsActive(bool active)
    {
        Driving.Body.Sprite = ResourceAccess.TRADER_AND_PRESTIGE_CONFIG.Asset.GetTraderInfo(IsHighLevelTrader).TruckSprite;
        Driving.Body.Enabled = active;
        Driving.SetEffectsActive(active);
    }

    protected override void OnCreated() => SetVisualsActive(false);

    /// <summary>
    /// Covers each way a trader can end. Removing a handler that was not added, or was removed in
    /// CheckIfLeavingTime, does nothing.
    /// </summary>
    protected override void OnDestroyed()
    {
        Present.Remove(this);
        TimeController.Instance.OnNewHour -= CheckIfLeavingTime;
    }

    private void Enter(State state)
    {
        CurrentState = state;
        ButtonCollider.Enabled = state == State.AtSpot;
        Hint.SetActive(state == State.AtSpot);
    }

    /// <summary>
    /// When this returns false the trader is already being destroyed, so callers must return
    /// without giving it a route.
    /// </summary>
    private bool StockUpOrGiveUp(bool hasExtraSlot)
    {
        if (CreateTrades(hasExtraSlot))
            return true;

        Log.Warning("Could not spawn trader truck as no trades could be generated!");
        DestroySelf();
        return false;
    }
}
