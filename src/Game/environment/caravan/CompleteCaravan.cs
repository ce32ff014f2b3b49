/*
 * Plays the closing drive of the repaired caravan. Create parks it in the yard and wires its
 * contact sensor to RunOver, and OnCreated hides it. BeginCaravanAnimation shows it, starts the
 * drive to the CaravanExitSpot and the camera pan, announces the start so that the wreck
 * disappears, and blocks input. Zombies touched along the way are killed and pushed aside, and
 * Finish hands control back to the caller.
 */
namespace Verdigan.Environment;

/// <summary>The repaired caravan: hidden until the survivors leave in it, over whatever is in the way.</summary>
public sealed class CompleteCaravan : Singleton<CompleteCaravan>
{
    public const float SPEED = 0.35f;

    private const float CameraZoom = 0.75f;
    private const float CameraPanSeconds = 2;
    private const float CameraFocusSeconds = 10;
    private const float KnockbackSeconds = 0.25f;

    private static readonly FloatRange KnockbackDistance = new(0.05f, 0.15f);

    public static event Action? OnCaravanStartDriving;

    public required DrivingBehaviour Driving { get; init; }

    public bool IsCaravanDriving { get; private set; }

    public static CompleteCaravan Create(CaravanSettings settings, VehicleSettings vehicle)
    {
        var driving = DrivingBehaviour.Create("Caravan", vehicle, settings.Repaired).At(settings.Yard);
        var caravan = driving
            .With(new BoxCollider { Area = settings.Bumper }, new ContactSensor().Bind(out var sensor))
            .Add(new CompleteCaravan { Driving = driving });
        sensor.OnContact += caravan.RunOver;
        return caravan;
    }

    public void BeginCaravanAnimation(Action onAnimationComplete)
    {
        IsCaravanDriving = true;
        Object.SetActive(true);
        GameController.Instance.ReleaseAllSpeedChangeRequests();
        Driving.DriveTo(Position, CaravanExitSpot.Instance.Position, SPEED, 0, Finish, slowToStopAtDestination: false);
        MovementController.Instance.DoAutoPan(Object, CameraZoom, CameraPanSeconds, CameraFocusSeconds);
        OnCaravanStartDriving?.Invoke();
        // The block is held in the name of this component. Finish lifts only the interface part of
        // it, and OnDestroyed releases the rest.
        EventController.Instance.RequestAllBlockedState(true, this);

        // The world stays out of reach; only the summary that follows takes input.
        void Finish()
        {
            Log.Info("FINISHED");
            EventController.Instance.RequestUIInteractionBlockedState(false, this);
            onAnimationComplete();
        }
    }

    protected override void OnCreated()
    {
        if (RegisterInstance())
            Object.SetActive(false);
    }

    protected override void OnDestroyed() => EventController.Current?.RequestAllBlockedState(false, this);

    private void RunOver(Collider other)
    {
        if (other.Owner is not Zombie zombie)
            return;

        zombie.KillZombie(true);
        StartRoutine(KnockBack(zombie));
    }

    /// <summary>
    /// Pushes the zombie straight away from where the caravan was when the push began; the
    /// caravan's later movement does not bend the path.
    /// </summary>
    private Routine KnockBack(Zombie zombie)
    {
        var start = zombie.Position;
        var end = start + (start - Position).Direction() * KnockbackDistance.Draw();
        for (var progress = 0f; progress < 1;)
        {
            // The zombie may be destroyed during the wait, so it is checked again before its
            // position is set.
            yield return Wait.Frame;
            if (!zombie.Exists())
                yield break;

            // The cap makes the last step land exactly on the end: frames of 0.1 seconds give 0.4,
            // 0.8 and then 1 instead of 1.2.
            progress = Math.Min(1, progress + Time.Delta / KnockbackSeconds);
            zombie.Position = Vector2.Lerp(start, end, progress);
        }
    }
}
