namespace Verdigan.Shell;

public enum MenuSky { Day, Night, BloodMoon }

/// <summary>
/// The title screen's sky. It follows the player's own clock, with a blood moon on every fifth night of the month.
/// </summary>
public sealed class MenuBackgroundEffectsController : Component
{
    private const float ShimmerSeconds = 7;
    private const float ShimmerDepth = 0.2f;

    /// <summary>The glow round the sun or moon, which slowly swells and fades.</summary>
    public required SpriteRenderer Halo { private get; init; }

    public static MenuSky SkyAt(DateTime localTime)
    {
        if (localTime.Hour is >= GlobalVariables.DAY_HOUR and < GlobalVariables.NIGHT_HOUR)
            return MenuSky.Day;

        var dayOfDusk = localTime.Hour < GlobalVariables.DAY_HOUR ? localTime.Day - 1 : localTime.Day;
        return dayOfDusk % TimeController.DaysPerHorde == 0 ? MenuSky.BloodMoon : MenuSky.Night;
    }

    public static MenuBackgroundEffectsController Create(Look look) => look.Heavens.Create("Sky")
        .Holding(look.Halo.Create().Bind(out var halo))
        .With(new AmbientLight { Colour = look.Light })
        .Add(new MenuBackgroundEffectsController { Halo = halo.Get<SpriteRenderer>() });

    protected override void OnFrame() =>
        Halo.Opacity = 1 - ShimmerDepth * (1 + MathF.Sin(Time.RealNow / ShimmerSeconds * MathF.Tau));

    /// <param name="Light">Falls on everything, the sky included.</param>
    public sealed record Look(Colour Light, Diorama Heavens, Diorama.Prop Halo);
}
