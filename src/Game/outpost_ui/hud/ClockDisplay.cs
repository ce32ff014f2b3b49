/*
 * Keeps the display current by two paths: the ring is read from TimeController every frame, while
 * the date and the colours are redrawn only on events. The first frame draws both once and then
 * subscribes. The sky inside the ring is a Clock, which looks after its own art and decides when
 * the fast-forward icon shows; only that icon's colour is set here.
 */
namespace Verdigan.OutpostUI;

/// <summary>The day and the hour, beside a dial whose ring fills as each hour passes.</summary>
public sealed class ClockDisplay : Component
{
    public required Text DayLabel { get; init; }
    public required Text TimeLabel { get; init; }
    public required Image HourProgressCircle { get; init; }
    public required ImageUsingColourScheme ProgressColourScheme { private get; init; }
    public required ImageUsingColourScheme FastForwardColourScheme { private get; init; }

    public static ClockDisplay Create(Clock.Art art)
    {
        var ring = Ui.Icon(Sprite.Load("hud/ring"), 42);
        ring.FillFrom = FillFrom.Radial;
        return Ui.Row(gap: 6,
                Ui.Swatch(Theme.Well, radius: 21).Sized(42).Holding(Clock.Create(art).Bind(out var clock), ring),
                Ui.Column(gap: 0,
                    Ui.Text(style: Theme.Heading).Bind(out var day),
                    Ui.Text().Tinted(Theme.SoftInk).Bind(out var time)).Wide(58))
            .Named("Clock")
            .Add(new ClockDisplay
            {
                DayLabel = day,
                TimeLabel = time,
                HourProgressCircle = ring,
                ProgressColourScheme = ring.Add(new ImageUsingColourScheme(ColourInScheme.YELLOW_ACCENT)),
                FastForwardColourScheme = clock.FastForwardIcon.Add(new ImageUsingColourScheme(ColourInScheme.YELLOW_ACCENT)),
            });
    }

    /// <summary>
    /// Drawing before subscribing fills the labels at once; otherwise they would stay blank until
    /// the next hour or load.
    /// </summary>
    protected override void OnFirstFrame()
    {
        SetDate();
        SetColour();
        TimeController.OnTimeControllerLoadedEvent += SetDate;
        TimeController.Instance.OnNewHour += SetDate;
        GameController.OnGameSpeedChange += SetColour;
    }

    protected override void OnFrame() => HourProgressCircle.FillAmount = TimeController.Instance.ProgressThroughThisHour;

    protected override void OnDestroyed() => GameController.OnGameSpeedChange -= SetColour;

    private void SetDate()
    {
        DayLabel.Localise(Texts.DayNumber, $"{TimeController.Instance.CurrentDay}");
        // The hour is padded to two digits, so 7 reads "07:00". The minutes are fixed, as the ring
        // shows the progress within the hour.
        TimeLabel.Value = $"{TimeController.Instance.CurrentHour:D2}:00";
    }

    /// <summary>
    /// Clock shows its icon at FAST and above alike, so the colour is what tells the two apart: red
    /// for ULTRA_FAST, yellow for every other speed.
    /// </summary>
    private void SetColour()
    {
        var isUltraFast = GameController.Instance.CurrentSpeed == GameController.GameSpeed.ULTRA_FAST;
        var colour = isUltraFast ? ColourInScheme.RED_ICON : ColourInScheme.YELLOW_ACCENT;
        ProgressColourScheme.ChangeColour(colour, ColourVariation.MAIN);
        FastForwardColourScheme.ChangeColour(colour, ColourVariation.MAIN);
    }
}
