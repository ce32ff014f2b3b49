namespace Verdigan.Environment;

/// <summary>A bubble that bobs over a visitor who is waiting to be pressed.</summary>
public static class PressHint
{
    private const float BobSeconds = 1.2f;
    private const float BobHeight = 0.008f;

    /// <summary>The bubble as drawn, from its point at the bottom to its top.</summary>
    public static Vector2 Size { get; } = new(0.1f, 0.115f);

    public static SceneObject Create(string sprite, Vector2 tip)
    {
        var bubble = new SpriteRenderer { Sprite = Sprite.Load(sprite), Layer = SortingLayer.Overlay }.Named("Hint").At(tip);
        var bob = new AnimationClip(BobSeconds) { Loops = true }
            .Track(progress => bubble.At(tip.X, tip.Y + BobHeight * (1 - MathF.Cos(progress * MathF.Tau))));
        return bubble.With(new Animator { RealTime = true }.State("Bob", bob)).Inactive().Object;
    }
}
