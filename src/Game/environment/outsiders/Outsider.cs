/*
 * Runs one visitor as a state machine in which SetState applies the effects of each state.
 * Creation records SpawnPos, after which Initialise or Load must supply the callback and enter a
 * state. The usual path is Arriving, Arrived and, on a press, Entering; the hour, nightfall or,
 * under one modifier, a lack of room leads to Leaving instead. Navigation callbacks carry it on at
 * the end of each walk. The owner's callback runs at once when a visitor leaves, but only at the
 * depot when one enters.
 */
namespace Verdigan.Environment;

/// <summary>A survivor who walks up to the gate, waits a few hours, and joins the outpost if pressed in time.</summary>
public sealed class Outsider : Component
{
    /// <summary>The numbers are saved.</summary>
    public enum State { Arriving, Arrived, Entering, Leaving }

    /// <summary>Real seconds within which arrivals share one sound.</summary>
    private const float ArrivalSoundGap = 5;

    /// <summary>Wider than the figure and reaching up over its hint, so that it is easy to press.</summary>
    private static readonly Rect PressArea = new(-0.05f, -0.02f, 0.1f, 0.21f);

    private static float soundEffectLastPlayedTime;

    private float? overrideSpeed;
    private Action<Outsider>? onDestroyCallback;

    static Outsider() => GameLoop.OnShutdown += () => soundEffectLastPlayedTime = 0;

    public static event Action<Outsider>? OnAnyOutsiderArrive;
    public static event Action<Outsider>? OnAnyOutsiderLetIn;
    public static event Action<Outsider>? OnAnyOutsiderLeave;

    public required CitizenNavigation Navigation { get; init; }
    public required TouchButton Button { get; init; }
    public required Collider ButtonCollider { get; init; }
    public required SceneObject Hint { get; init; }

    public State CurrentState { get; private set; }
    public Vector2 SpawnPos { get; private set; }
    public Vector2 GatherPos { get; private set; }

    /// <summary>Whether the outsider gives up at <see cref="LeaveHour"/>. All of them leave at nightfall.</summary>
    public bool ShouldLeave { get; private set; }
    public int LeaveHour { get; private set; }

    public static Outsider Create()
    {
        var walker = Figure.CreateWalker("Outsider", ResourceAccess.CITIZENS_CONFIG.Asset.OutsiderSprites.ChooseRandom());
        var hint = PressHint.Create("environment/hints/welcome", new Vector2(0, 0.09f));
        return walker
            .With(new BoxCollider { Area = PressArea }.Bind(out var collider))
            .With(new TouchButton().Bind(out var button))
            .Holding(hint)
            .Add(new Outsider
            {
                Navigation = walker.Get<CitizenNavigation>(),
                Button = button,
                ButtonCollider = collider,
                Hint = hint,
            });
    }

    public void Initialise(Vector2 gatherPos, Action<Outsider> onGone, bool shouldLeave, float? speed = null)
    {
        (GatherPos, onDestroyCallback, ShouldLeave, overrideSpeed) = (gatherPos, onGone, shouldLeave, speed);
        SetState(State.Arriving);
    }

    /// <summary>
    /// Replaces the SpawnPos taken on creation, which was only where the visitor stood when saved.
    /// SetState gives a visitor restored as Arriving a new LeaveHour, so the saved one matters to
    /// those already waiting.
    /// </summary>
    public void Load(OutsiderModel model, Action<Outsider> onGone)
    {
        (SpawnPos, GatherPos, onDestroyCallback) = (model.SpawnPos, model.GatherPos, onGone);
        (LeaveHour, ShouldLeave) = (model.LeaveHour, model.ShouldLeave);
        SetState((State)model.State);
    }

    public void SetState(State state)
    {
        CurrentState = state;
        Button.SetInteractable(state == State.Arrived, this);
        Hint.SetActive(state == State.Arrived);

        // Someone who cannot be pressed must not shield a neighbour who can.
        ButtonCollider.Enabled = state == State.Arrived;

        switch (state)
        {
            case State.Arriving:
                // The wait is counted from setting out, not from reaching the gate: with a wait of
                // 4, someone who starts at 9 is due to give up at 13.
                LeaveHour = TimeController.Instance.CurrentHour + GlobalVariables.OUTSIDER_WAIT_HOURS;
                Navigation.GoDirectToPosition(GatherPos, OnArriveAtGatherPos, overrideSpeed);
                break;
            case State.Entering:
                WalkToBase();
                break;
            case State.Leaving:
                Navigation.GoDirectToPosition(SpawnPos, OnArriveAtMapBoundary, overrideSpeed);
                // The visitor goes off the owner's list while the figure is still walking to the
                // boundary, so it no longer counts as recruitable.
                onDestroyCallback?.Invoke(this);
                OnAnyOutsiderLeave?.Invoke(this);
                break;
        }
    }

    public void OnTouch()
    {
        if (CurrentState != State.Arrived)
            return;

        if (OutsiderGatherArea.Instance.CanEnter())
        {
            // The state changes before the event, so the warning check no longer counts this
            // visitor as waiting and CanEnter already holds a bed for it.
            SetState(State.Entering);
            OnAnyOutsiderLetIn?.Invoke(this);
        }
        else
            EffectsAndPopupsManager.Instance.DrawTextPopup(
                new TextPopup.TextConfig(LocalisationManager.RetrieveString(Texts.NoRoomForOutsider)), Position);
    }

    /// <summary>
    /// Visitors on their way in or out are left alone, so nightfall does not turn back someone who
    /// has been admitted.
    /// </summary>
    public void OnNewHour()
    {
        var clock = TimeController.Instance;
        var hasWaitedEnough = ShouldLeave && clock.CurrentHour >= LeaveHour;
        if (CurrentState is State.Arriving or State.Arrived && (hasWaitedEnough || clock.IsNight))
            SetState(State.Leaving);
    }

    protected override void OnCreated()
    {
        // Relies on the position being given at instantiation; a visitor who leaves walks back to
        // this point.
        SpawnPos = Position;
        Button.SetExclusiveOnPressListener(OnTouch);
        TimeController.Instance.OnNewHour += OnNewHour;
    }

    protected override void OnDestroyed() => TimeController.Instance.OnNewHour -= OnNewHour;

    private static void PlayArrivalSound()
    {
        // The time moves on only when a sound plays, so arrivals at 10, 12 and 16 seconds sound at
        // 10 and 16.
        if (Time.RealNow - soundEffectLastPlayedTime <= ArrivalSoundGap || AudioManager.Current is not { } audio)
            return;

        soundEffectLastPlayedTime = Time.RealNow;
        audio.PlayGlobalSound(audio.SOUNDS.SFX.OUTSIDERS_ARRIVED, AudioManager.MixerGroup.SFX,
            volume: 0.95f, pitch: 1.5f, varyPitch: true, maxPitchDelta: 0.05f, unscaled: true, pausable: false);
    }

    private void OnArriveAtGatherPos()
    {
        // Has to come before the event, since the gather area counts visitors in this state to
        // decide on its warning.
        SetState(State.Arrived);
        OnAnyOutsiderArrive?.Invoke(this);
        PlayArrivalSound();
        if (ModifiersInOutpost.HasModifier(ModifierIds.ImpatientSurvivors))
            StartRoutine(LeaveIfNoCapacity());
    }

    private Routine LeaveIfNoCapacity()
    {
        while (Enabled && CurrentState == State.Arrived)
        {
            // Asked afresh each frame, so a visitor also leaves when the last bed is taken during
            // the wait. The new state then ends the loop.
            if (CitizenManager.Instance.GetRemainingCitizenCapacity <= 0)
                SetState(State.Leaving);
            yield return Wait.Frame;
        }
    }

    private void WalkToBase()
    {
        if (BuildingsManager.Current is not { } buildings)
            return;

        // The gate counts everyone who passes it back in.
        Navigation.SetOutsideOutpost(true);
        CitizenManager.Current?.IncrementNoOfCitizensOutside();
        var depot = buildings.GetClosestDepot(Position);
        Navigation.GoToPosition(depot.Position, isPositionOutside: false, OnArriveAtBase, overrideSpeed);
    }

    private void OnArriveAtMapBoundary() => Object.Destroy();

    private void OnArriveAtBase()
    {
        if (CitizenManager.Current is { } roster)
        {
            // The count is compared before and after, so the statistic grows only when somebody
            // has really joined.
            var before = roster.CitizenCount;
            roster.RecruitNewCitizen();
            if (roster.CitizenCount > before)
                OutpostStats.IncrementCurrentValue(StatIds.Immigrants);
        }

        Object.Destroy();
        // Until now the visitor was on the list as Entering and held a bed; from here on only the
        // roster's count stands for it.
        onDestroyCallback?.Invoke(this);
    }
}
