/*
 * Draws a zombie from two sprites, body and eyes, which Show keeps in the same pose. Walk picks
 * the pose from the distance covered, while the attack sets its poses directly. Fall turns off the
 * eyes, and from then on that marks a corpse, whose pose is frozen and whose colour stays red.
 */
namespace Verdigan.Defence;

/// <summary>A zombie's picture: a body that shambles, lunges and falls, and eyes that glow through the dark.</summary>
public sealed class ZombieFigure
{
    private const int Steps = 4;
    /// <summary>
    /// Both index Poses, right after the walking steps, so the order of that array matters.
    /// </summary>
    private const int RearPose = Steps, LungePose = Steps + 1;
    private const float FallSeconds = 0.2f, FallDegrees = 80;

    /// <summary>From the waist, which gunners aim at, down to the feet, which decide what is in front.</summary>
    private const float WaistHeightInRadii = 1.35f;

    private static readonly string[] Poses = ["step-1", "step-2", "step-3", "step-4", "rear", "lunge"];

    private readonly float stepLength;
    private readonly Sprite body;
    private readonly Sprite eyes;
    /// <summary>
    /// A random start keeps zombies from stepping in unison.
    /// </summary>
    private float stride = Rng.Range(0f, Steps);
    private int pose = -1;
    /// <summary>
    /// Infinity means that no flash is running, so the test in EndFlashWhenDue fails.
    /// </summary>
    private float flashEnd = float.PositiveInfinity;

    public ZombieFigure(ZombieTypeSO type)
    {
        (stepLength, body, eyes) = (type.StepLength, type.Sprite.With("body"), type.Sprite.With("eyes"));
        Body = new SpriteRenderer
        {
            Layer = SortingLayer.GroundCharacters,
            SortOffset = -WaistHeightInRadii * type.SpriteRadius,
            Material = type.CustomMaterial,
        };
        Stand();
    }

    public SpriteRenderer Body { get; }
    public SpriteRenderer Eyes { get; } = new() { Layer = SortingLayer.Glow };

    private bool IsCorpse => !Eyes.Enabled;

    private bool IsRed
    {
        set => Body.Colour = value ? new Colour(1, 0, 0) : Colour.White;
    }

    public void Flash(float seconds) => (IsRed, flashEnd) = (true, Time.Now + seconds);

    public void EndFlashWhenDue()
    {
        if (Time.Now >= flashEnd)
            (IsRed, flashEnd) = (IsCorpse, float.PositiveInfinity);
    }

    public void Walk(Vector2 step)
    {
        // With a step length of 0.5, a move of 0.1 adds 0.2, so the pose changes after about five
        // such moves.
        stride += step.Length() / stepLength;
        // Facing changes along with the pose, not in between. The rearing and lunging poses never
        // equal a step, so walking replaces them at once.
        if ((int)stride % Steps == pose)
            return;

        Show((int)stride % Steps);
        Face(step.X);
    }

    /// <summary>Looks left for a negative value and right for a positive one.</summary>
    public void Face(float x)
    {
        if (x != 0)
            Body.FlipX = Eyes.FlipX = x < 0;
    }

    public void Stand() => Show(0);

    public void Rear() => Show(RearPose);

    public void Lunge() => Show(LungePose);

    public Routine Fall()
    {
        // Has to come before the eyes go out, because Show ignores a corpse.
        Rear();
        (IsRed, Eyes.Enabled) = (true, false);
        for (var progress = 0f; progress < 1;)
        {
            progress += Time.Delta / FallSeconds;
            // Squaring makes the fall speed up: halfway through the time the tilt is 20 of 80
            // degrees.
            Body.Tilt = Scalar.Lerp(0, Body.FlipX ? -FallDegrees : FallDegrees, progress * progress);
            yield return Wait.Frame;
        }
    }

    private void Show(int newPose)
    {
        if (!IsCorpse)
            (pose, Body.Sprite, Eyes.Sprite) = (newPose, body.With(Poses[newPose]), eyes.With(Poses[newPose]));
    }
}
