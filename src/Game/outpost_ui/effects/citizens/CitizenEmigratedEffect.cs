/*
 * Gives each emigrant a departure slot from a shared static clock, waits for it, then sends the
 * figure to the gate, or straight to its exit if it is already outside.
 */
namespace Verdigan.OutpostUI;

/// <summary>An emigrant walking out through the gate. Those who give up together leave one after another.</summary>
public sealed class CitizenEmigratedEffect : Component
{
    public const float EMIGRANT_STAGGER_SECONDS_DELAY = 0.15f;

    private static readonly Vector2 InsideTheGate = new(0.12f, 0);
    private static readonly Vector2 TheWideWorld = new(-5, 0);

    /// <summary>The earliest real time at which the next emigrant may set out.</summary>
    private static float nextDeparture;

    /// <summary>
    /// The static slot would otherwise outlive the game that set it.
    /// </summary>
    static CitizenEmigratedEffect() => GameLoop.OnShutdown += () => nextDeparture = 0;

    public static CitizenEmigratedEffect Create() =>
        Figure.CreateWalker("Emigrant", PlainCitizen.Sprite).Add(new CitizenEmigratedEffect());

    public void Initialise(bool isOutside)
    {
        // Three emigrants at real time 10 leave at 10, 10.15 and 10.3. Once the queue has passed,
        // the current time wins and there is no wait.
        var departure = MathF.Max(nextDeparture, Time.RealNow);
        nextDeparture = departure + EMIGRANT_STAGGER_SECONDS_DELAY;
        StartRoutine(SetOut(departure - Time.RealNow, isOutside));
    }

    private Routine SetOut(float delay, bool isOutside)
    {
        if (delay > 0)
            yield return Wait.RealSeconds(delay);

        var gate = BuildingsManager.Instance.GatePositions[0] + InsideTheGate;
        if (isOutside)
            Exit();
        else
            Object.Get<CitizenNavigation>().GoPathfindingToPosition(gate, Exit);
    }

    private void Exit()
    {
        var figure = Object.Get<SpriteRenderer>();
        figure.Layer = SortingLayer.RoofCharacters;
        // The far point only sets the direction, since PlainCitizen.Exit moves a short fixed
        // distance and then destroys the figure.
        StartRoutine(PlainCitizen.Exit(figure, TheWideWorld));
    }
}
