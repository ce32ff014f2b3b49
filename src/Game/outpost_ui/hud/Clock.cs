/*
 * Compares the look on show with the one TimeController calls for at each new hour, and animates
 * the change when they differ: ClockAnimation sinks the old look, swaps at the bottom and raises
 * the new one. ForceClockArt skips the animation, on activation and whenever a time controller
 * loads. Both paths draw through Show, and currentGradient remembers the look last chosen.
 */
namespace Verdigan.OutpostUI;

/// <summary>The little sky in the clock, whose sun or moon sinks and rises as day turns to night and back.</summary>
public sealed class Clock : Component
{
    public sealed record ClockArtGradient(Sprite SunMoonSprite, Gradient SkyGradient, Gradient CloudsGradient);

    public sealed record Art(ClockArtGradient Day, ClockArtGradient Night, ClockArtGradient HordeNight);

    private const float SinkDepth = 25;
    private const float Diameter = 36;

    /// <summary>
    /// Maps seconds to depth, from 0 at the top to 1 at the bottom after two seconds. The animation
    /// reads it forwards to sink and backwards to rise.
    /// </summary>
    private static readonly Curve Sinking = Curve.Smooth((0, 0), (2, 1));

    private ClockArtGradient? currentGradient;
    private RunningRoutine? clockArtRoutine;

    public required Art Gradients { private get; init; }
    public required Graphic SkyImage { private get; init; }
    public required Image SunMoonImage { get; init; }
    public required Image CloudsImage { private get; init; }
    public required Image FastForwardIcon { get; init; }

    public static Clock Create(Art art) =>
        Ui.Swatch(Colour.White, radius: Diameter / 2).Named("Sky").Sized(Diameter).Clipped().Bind(out var sky).Holding(
                Ui.Icon(art.Day.SunMoonSprite, Diameter).Bind(out var sunMoon),
                Ui.Icon(Sprite.Load("hud/clock-clouds"), Diameter).Bind(out var clouds),
                Ui.Icon(Sprite.Load("hud/clock-forest"), Diameter),
                Ui.Icon(Icons.Fast, 13).Anchored(Anchors.Bottom, 1, 0).Bind(out var fastForward))
            .Add(new Clock
            {
                Gradients = art, SkyImage = sky, SunMoonImage = sunMoon, CloudsImage = clouds, FastForwardIcon = fastForward,
            });

    /// <summary>
    /// The horde night is tested before the plain night, since a time that is both would otherwise
    /// get the ordinary night's look.
    /// </summary>
    public ClockArtGradient GetDesiredGradient() => TimeController.Instance switch
    {
        { IsHordeNight: true } => Gradients.HordeNight,
        { IsNight: true } => Gradients.Night,
        _ => Gradients.Day,
    };

    public void ForceClockArt() => Show(currentGradient = GetDesiredGradient(), 0);

    /// <summary>
    /// Does nothing until ForceClockArt has set a first look, nor while an animation is running, so
    /// two routines never move the same images. A change that comes too late for the running
    /// animation is picked up at a later new hour.
    /// </summary>
    public void CheckClockArt()
    {
        if (currentGradient is { } shown && shown != GetDesiredGradient() && clockArtRoutine is not { IsRunning: true })
            clockArtRoutine = StartRoutine(ClockAnimation(shown));
    }

    protected override void OnActivated()
    {
        if (TimeController.IsLoaded)
            ForceClockArt();
        OnNewSpeed();
        TimeController.OnTimeControllerLoadedEvent += ForceClockArt;
        TimeController.Instance.OnNewHour += CheckClockArt;
        GameController.OnGameSpeedChange += OnNewSpeed;
    }

    protected override void OnDeactivated()
    {
        TimeController.OnTimeControllerLoadedEvent -= ForceClockArt;
        TimeController.Instance.OnNewHour -= CheckClockArt;
        GameController.OnGameSpeedChange -= OnNewSpeed;
    }

    private void OnNewSpeed() => FastForwardIcon.Enabled = GameController.Instance.CurrentSpeed >= GameController.GameSpeed.FAST;

    private Routine ClockAnimation(ClockArtGradient setting)
    {
        for (var time = 0f; time < Sinking.Duration; time += Time.Delta)
        {
            Show(setting, Sinking.Evaluate(time));
            yield return Wait.Frame;
        }

        // The target is read only here, at the bottom, so a change of time during the sinking
        // still brings up the right look.
        var rising = currentGradient = GetDesiredGradient();
        for (var time = Sinking.Duration; time > 0; time -= Time.Delta)
        {
            Show(rising, Sinking.Evaluate(time));
            yield return Wait.Frame;
        }

        // The loop stops once time reaches 0 or less without drawing that step, so this sets the
        // exact resting position and colours.
        Show(rising, 0);
    }

    private void Show(ClockArtGradient art, float sunk)
    {
        // The same depth drives colour and position: at 0.5 both gradients are read at their
        // middle and the sun or moon hangs 12.5 units below its resting place.
        SkyImage.Colour = art.SkyGradient.Evaluate(sunk);
        CloudsImage.Colour = art.CloudsGradient.Evaluate(sunk);
        SunMoonImage.Sprite = art.SunMoonSprite;
        SunMoonImage.Rect.AnchoredPosition = new Vector2(0, -SinkDepth * sunk);
    }
}
