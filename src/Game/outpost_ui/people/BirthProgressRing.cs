using static Verdigan.UI.LocalisedTextUpdating;

namespace Verdigan.OutpostUI;

/// <summary>A ring that turns once for each birth, with a hatched stretch ahead of it for what the next hour will add.</summary>
public sealed class BirthProgressRing : Component
{
    public const float LERP_SPEED = 6;

    private const float RingSize = 104;
    private const ColourInScheme NormalColour = ColourInScheme.GREEN_ICON;
    private const ColourInScheme HaltedColour = ColourInScheme.RED_ICON;

    /// <summary>The hatched stretch waits until the solid ring is this near its goal.</summary>
    private const float NearlyThere = 0.0025f;

    private static readonly Curve BirthBounce = Curve.Smooth((0, 1), (0.15f, 1.45f), (0.35f, 0.9f), (0.5f, 1));

    private readonly BirthProgressInfo forecast = new();
    private Glide solid;
    private Glide hatched;

    /// <summary>Where the solid ring is heading, with a whole turn for each birth still to be shown.</summary>
    private float solidGoal;

    public required Image SolidRing { get; init; }
    public required Image HatchedRing { get; init; }
    public required Image Newborn { private get; init; }
    public required Image NoBirthProgressIcon { get; init; }
    public required Text BirthDeltaText { get; init; }

    public static BirthProgressRing Create() =>
        Ui.Inset().Column(Theme.Tight,
                Ui.Label(Texts.NextBirth, Theme.Strong),
                Ui.Node("Ring").Sized(RingSize).Holding(
                    Ring("solid").Tinted(Theme.Well),
                    Ring("hatched").Bind(out var hatchedRing),
                    Ring("solid").Bind(out var solidRing),
                    Ui.Icon(Sprite.Load("people/newborn"), 46).Anchored(Anchors.Centre).Bind(out var newborn),
                    Ui.Icon(Icons.None, 62).Tinted(Theme.Bad).Anchored(Anchors.Centre).Bind(out var halted)),
                Ui.Number().Bind(out var delta),
                Ui.Paragraph(Texts.BirthsHint, Theme.Caption).Aligned(Anchors.Top).Wide(160))
            .Padded(Theme.Gap).Aligned(Anchors.Centre, stretch: false)
            .Add(new BirthProgressRing
            {
                SolidRing = solidRing,
                HatchedRing = hatchedRing,
                Newborn = newborn,
                NoBirthProgressIcon = halted,
                BirthDeltaText = delta,
            });

    /// <summary>Brings the ring up to the last hour's progress, at once or by turning through its births.</summary>
    public void ShowProgress(bool animate)
    {
        ShowOutlook();
        var lastHour = CitizenManager.Instance.BirthProgressSummaryOnLastHour;
        solidGoal = lastHour.BirthProgress + (animate ? MathF.Floor(solidGoal) + lastHour.NumBirths : 0);
        if (animate)
            return;

        (solid, hatched) = (new Glide(solidGoal), new Glide(solidGoal + forecast.ProgressDelta));
        Newborn.Scaled(1);
        Draw();
    }

    /// <summary>Says what the next hour will add, or why it will add nothing.</summary>
    public void ShowOutlook()
    {
        CitizenManager.Instance.PredictNextBirthProgress(forecast);
        var colour = forecast.IsHalted ? HaltedColour : NormalColour;
        SolidRing.Colour = ColourScheme.Get(colour);
        HatchedRing.Colour = ColourScheme.Get(colour, ColourVariation.PRESSED);
        NoBirthProgressIcon.ShownIf(forecast.IsHalted);
        BirthDeltaText.Colour = forecast.IsHalted ? Theme.Bad : Theme.Good;

        if (forecast.IsHalted)
            LocaliseWithConfiguration(BirthDeltaText, new Formatting(PostFormatProcessor: text => text.ToUpperInvariant()),
                forecast.IsAtCapacity ? Texts.NoFreeBeds : Texts.NoFoodForBirths);
        else
            LocaliseWithConfiguration(BirthDeltaText, new Formatting($"+{forecast.ProgressDelta * 100:f2}%/{{0}}"),
                Texts.HoursUnit);
    }

    protected override void OnAfterFrame()
    {
        solid.MoveTowards(solidGoal);
        if (solid.Value >= 1)
            CompleteTurn();
        if (solid.Value >= solidGoal - NearlyThere)
            hatched.MoveTowards(solid.Value + forecast.ProgressDelta);
        Draw();
    }

    private static Image Ring(string look) =>
        new Image { Sprite = Sprite.Load($"people/ring#{look}"), FillFrom = FillFrom.Radial }.Stretched();

    private void CompleteTurn()
    {
        solid.Value--;
        solidGoal--;
        hatched = new Glide(solidGoal % 1);
        StopRoutines();
        StartRoutine(AnimationTools.ScaleAnimation(Newborn.Object, BirthBounce, ignoreTimeScale: true));
    }

    private void Draw() => (SolidRing.FillAmount, HatchedRing.FillAmount) = (solid.Value, MathF.Min(hatched.Value, 1));

    /// <summary>A value that gathers speed towards its goal and then settles on it, in real time.</summary>
    private record struct Glide(float Value)
    {
        private const float Settled = 0.0001f;

        private float rate;

        public void MoveTowards(float goal)
        {
            if (MathF.Abs(goal - Value) <= Settled)
            {
                (Value, rate) = (goal, 0);
                return;
            }

            rate += (LERP_SPEED - rate) * Time.RealDelta;
            Value += (goal - Value) * rate * Time.RealDelta;
        }
    }
}
