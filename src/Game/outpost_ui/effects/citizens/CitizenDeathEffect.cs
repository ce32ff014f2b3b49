/*
 * Plays a body's whole end from one clock, timePassed, which sets its tilt, flight, colour and
 * opacity in every frame. Initialise must be called once after Create: it copies the look of the
 * living figure and enters the body in the shared list, which OnDestroyed takes it out of. The
 * overload for explosions does the same and then works out a flight. A timeInAir above 0 is what
 * tells OnFrame to fly the body and not just let it drop.
 */
namespace Verdigan.OutpostUI;

/// <summary>A dead citizen's body: it falls, or is flung by lightning, lies red, turns grey and fades.</summary>
public sealed class CitizenDeathEffect : Component
{
    public const float SECONDS_RED = 2;
    public const float SECONDS_GOING_GREY = 4;
    public const float SECONDS_FADING_OUT = 3;
    public const float MAX_GREYSCALE = 0.75f;
    public const float GRAVITY_SPEED = 1;

    private const float SecondsFalling = 0.3f;
    private const float HalfBodyLength = 0.04f;
    private const string GreyscaleAmount = "greyscale";

    private static readonly List<CitizenDeathEffect> All = [];
    private static readonly Colour Bloodied = Colour.FromHex("#ff6a5e");

    /// <summary>
    /// Each body has a material of its own, because OnFrame writes that body's greyness into it.
    /// </summary>
    private readonly Material material = new("fallen");
    private readonly Curve shadowOpacityOverTime = EffectsConfig.Asset.FlungShadowOpacity;
    private readonly SpriteRenderer body, shadow;
    private Vector2 startPos, finalPos;
    private float initialZComponent, timeInAir, timePassed;
    private float fallAngle = 90;

    private CitizenDeathEffect()
    {
        body = new SpriteRenderer { Sprite = PlainCitizen.Standing, Layer = SortingLayer.GroundCharacters, Material = material };
        shadow = new SpriteRenderer { Sprite = Sprite.Load("effects/body-shadow"), Layer = body.Layer };

        // Just behind the living: a lower order would put the body behind every building as well.
        (body.SortOffset, shadow.SortOffset) = (0.001f, 0.002f);
        this.Holding(shadow, body);
    }

    public readonly record struct DeadCitizenResidentInfo(bool WasAtSleepPosWhenDied, SleepBuilding? SleepBuilding);

    /// <summary>The bodies that can still be seen, the latest last.</summary>
    public static IReadOnlyList<CitizenDeathEffect> AllCitizenDeathEffects => All;

    public bool IsOutside { get; private set; }
    public DeadCitizenResidentInfo? ResidentInfo { get; private set; }

    public static CitizenDeathEffect Create() => new();

    /// <summary>The seconds until a body thrown upwards at this speed is back on the ground.</summary>
    public static float SolveForTime(float zVelocity) => MathF.Max(0, zVelocity / GRAVITY_SPEED);

    public void Initialise(SpriteRenderer? citizenSr, bool isOutside, DeadCitizenResidentInfo? residentInfo)
    {
        // This comes before the null check, so a body without a figure to copy is listed too. It
        // keeps the standing citizen's look from the constructor.
        All.Add(this);
        (IsOutside, ResidentInfo) = (isOutside, residentInfo);
        if (citizenSr is null)
            return;

        (body.Sprite, body.FlipX, body.Layer, body.Order) = (citizenSr.Sprite, citizenSr.FlipX, citizenSr.Layer, citizenSr.Order);
        (shadow.Layer, shadow.Order) = (citizenSr.Layer, citizenSr.Order);
        fallAngle = citizenSr.FlipX ? -90 : 90;
    }

    /// <summary>Flings the body away from an explosion, at an angle in degrees above the ground.</summary>
    public void Initialise(SpriteRenderer? citizenSr, bool isOutside, Vector2 explosionOrigin, float explodeZAngle)
    {
        Initialise(citizenSr, isOutside, residentInfo: null);
        // Returning here leaves timeInAir at 0, so the body drops where it stood.
        if (explodeZAngle is < 0 or > 90)
        {
            Log.Warning("Angle not valid for citizen death animation!");
            return;
        }

        body.Layer = shadow.Layer = SortingLayer.RoofCharacters;
        (body.Order, shadow.Order) = (100, 99);

        startPos = Position;
        // A body exactly level with the explosion in X goes to the right.
        var away = startPos.X < explosionOrigin.X ? -1 : 1;
        // X is the speed over the ground and Y the speed upwards, so a steeper angle gives a
        // longer but narrower flight.
        var launch = Vectors.FromAngle(explodeZAngle) * Rng.Range(0.75f, 1);
        // The sideways part is at least 0.1 before scaling, so the body always moves away from the
        // explosion and never straight up or down the map.
        var direction = new Vector2(away * Rng.Range(0.1f, 0.9f), Rng.Range(-0.9f, 0.9f)).Direction();
        initialZComponent = launch.Y;
        timeInAir = SolveForTime(initialZComponent);
        finalPos = startPos + direction * launch.X * timeInAir;
        // One full somersault and a quarter turn more, so that the body still ends lying down.
        fallAngle = -away * (360 + 90);
    }

    protected override void OnFrame()
    {
        var fallen = Scalar.Clamp01(timePassed / (timeInAir > 0 ? timeInAir : SecondsFalling));
        // A plain fall gathers speed: halfway through its 0.3 seconds, a 90 degree fall has
        // reached only 22.5. A flung body spins evenly.
        body.Tilt = fallAngle * (timeInAir > 0 ? fallen : fallen * fallen);
        // The shadow slides to stay under the middle of the tilting body, by 0.04 once it lies
        // flat.
        shadow.Offset = new Vector2(-HalfBodyLength * MathF.Sin(body.Tilt * Scalar.ToRadians), -0.008f);
        if (timeInAir > 0)
            Fly(fallen);

        var greyness = Scalar.Clamp01((timePassed - SECONDS_RED) / SECONDS_GOING_GREY);
        // Left unclamped on purpose of the test below: it is above 1 until 6 seconds, 0.5 at 7.5,
        // and below 0 just after 9, when the body is destroyed.
        var opacity = 1 - (timePassed - SECONDS_RED - SECONDS_GOING_GREY) / SECONDS_FADING_OUT;
        material.Set(GreyscaleAmount, MAX_GREYSCALE * greyness);
        body.Colour = Colour.Lerp(Bloodied, Colour.White, greyness).WithAlpha(Scalar.Clamp01(opacity));
        shadow.Colour = Colour.White.WithAlpha(body.Colour.A * (timeInAir > 0 ? shadowOpacityOverTime.Evaluate(fallen) : 1));
        if (opacity < 0)
            Object.Destroy();

        // Time moves on last, so the first frame shows the body at time 0, still upright.
        timePassed += Time.Delta;
    }

    protected override void OnDestroyed() => All.Remove(this);

    private void Fly(float progress)
    {
        var seconds = progress * timeInAir;
        Position = Vector2.Lerp(startPos, finalPos, progress);
        // Position carries body and shadow along the ground, and only the body is lifted. The
        // height is 0 again at the time SolveForTime gives, so the two formulas must change
        // together: a speed of 0.6 peaks at 0.09 after 0.3 seconds and lands after 0.6.
        body.Offset = new Vector2(0, seconds * (initialZComponent - GRAVITY_SPEED * seconds));
    }
}
