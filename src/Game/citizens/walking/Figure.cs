namespace Verdigan.Citizens;

/// <summary>
/// Brings a person's sprite to life from how its object moves: it strides and bobs, faces where it goes, and swings its tool
/// while working. The poses are variants of the one sprite file.
/// </summary>
public sealed class Figure : Component
{
    private const float StridesPerUnit = 45;
    private const float SwingSeconds = 0.35f;

    /// <summary>At high game speeds the legs would only flicker, so they move no faster than this in real time.</summary>
    private const float MaxStridesPerSecond = 14;

    private static readonly Dictionary<Sprite, Poses> PosesBySprite = [];

    private readonly SpriteRenderer body;
    private readonly Poses poses;
    private Vector2 lastPosition;
    private float strides;
    private float swings;
    private float strikeSecondsLeft;

    static Figure() => GameLoop.OnShutdown += PosesBySprite.Clear;

    private Figure(SpriteRenderer body, Sprite sprite)
    {
        this.body = body;
        poses = PosesBySprite.GetValueOrDefault(sprite) ?? (PosesBySprite[sprite] = new Poses(sprite));
        body.Sprite = poses.Standing;
    }

    /// <summary>Swings the tool over and over whenever the person stands still.</summary>
    public bool IsWorking { get; set; }

    /// <summary>Shows the load on a gatherer's back.</summary>
    public bool IsCarrying { get; set; }

    /// <summary>A person who only ever stands, or is moved by others.</summary>
    public static SceneObject Create(string name, Sprite sprite)
    {
        var body = new SpriteRenderer { Layer = SortingLayer.GroundCharacters };
        return new SceneObject(name).With(body).With(new Figure(body, sprite));
    }

    public static SceneObject CreateWalker(string name, Sprite sprite) => Create(name, sprite).With(new CitizenNavigation());

    public void Face(Vector2 point)
    {
        // Forgetting the last pace of an arrival keeps it from turning the figure back again.
        lastPosition = Position;
        FaceAlong(point - Position);
    }

    /// <summary>One blow of the tool or weapon.</summary>
    public void Strike() => strikeSecondsLeft = SwingSeconds;

    protected override void OnFirstFrame()
    {
        lastPosition = Position;

        // A crowd looks mechanical when it moves in step.
        (strides, swings) = (Rng.Value * poses.Walking.Length, Rng.Value * poses.Working.Length);
        body.FlipX = Rng.Value < 0.5f;
    }

    protected override void OnAfterFrame()
    {
        if (Time.Delta == 0)
            return;

        var moved = Position - lastPosition;
        lastPosition += moved;
        strikeSecondsLeft -= Time.Delta;
        FaceAlong(moved);
        body.Sprite = moved == Vector2.Zero ? PoseOnTheSpot() : Stride(moved.Length());
    }

    private void FaceAlong(Vector2 direction)
    {
        // Someone walking straight up or down the screen keeps facing the way they were.
        if (MathF.Abs(direction.X) > MathF.Abs(direction.Y) / 10)
            body.FlipX = direction.X < 0;
    }

    private Sprite Stride(float distance) =>
        Cycle(IsCarrying ? poses.Carrying : poses.Walking, ref strides, distance * StridesPerUnit);

    private Sprite PoseOnTheSpot()
    {
        if (strikeSecondsLeft > 0)
            return poses.Working[^1];
        if (IsWorking)
            return Cycle(poses.Working, ref swings, Time.Delta / SwingSeconds);
        return IsCarrying ? poses.Carrying[1] : poses.Standing;
    }

    private static Sprite Cycle(Sprite[] frames, ref float phase, float advance)
    {
        phase = (phase + MathF.Min(advance, MaxStridesPerSecond * Time.RealDelta)) % frames.Length;
        return frames[(int)phase];
    }

    private sealed class Poses(Sprite sprite)
    {
        private static readonly string[] Gait = ["stride-1", "passing", "stride-2", "passing"];

        public Sprite Standing { get; } = sprite.With("stand");
        public Sprite[] Walking { get; } = [.. Gait.Select(pose => sprite.With(pose))];
        public Sprite[] Carrying { get; } = [.. Gait.Select(pose => sprite.With("load").With(pose))];
        public Sprite[] Working { get; } = [sprite.With("raise"), sprite.With("strike")];
    }
}
