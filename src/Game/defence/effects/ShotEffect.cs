namespace Verdigan.Defence;

/// <summary>
/// A bolt or a burst of rounds flying leftwards from its object, with the flash that sent it. It switches itself off.
/// </summary>
public sealed class ShotEffect : Component
{
    private const float FlashSeconds = 0.05f;

    private readonly SpriteRenderer flash = new() { Layer = SortingLayer.Glow };
    private readonly PointLight glare = new() { Colour = Colour.FromHex("#ffd08a"), Radius = 0.3f };
    private readonly List<SpriteRenderer> rounds = [];

    public static ShotEffect Create()
    {
        var effect = new ShotEffect();
        return effect.With(effect.flash, effect.glare);
    }

    public void Play(Look look, float distance)
    {
        while (rounds.Count < look.RoundSeconds.Count)
            rounds.Add(Object.Add(new SpriteRenderer { Layer = SortingLayer.Glow }));
        flash.Sprite = look.MuzzleFlash;
        StartRoutine(Fly(look, distance));
    }

    private Routine Fly(Look look, float distance)
    {
        for (var seconds = 0f; seconds <= look.LastRoundSeconds + distance / look.Speed; seconds += Time.Delta)
        {
            var isFlashing = false;
            for (var i = 0; i < rounds.Count; i++)
            {
                var age = i < look.RoundSeconds.Count ? seconds - look.RoundSeconds[i] : -1;
                rounds[i].Sprite = age >= 0 && age * look.Speed <= distance ? look.Round : null;
                rounds[i].Offset = new Vector2(-age * look.Speed, 0);
                isFlashing |= age is >= 0 and < FlashSeconds;
            }

            flash.Enabled = glare.Enabled = isFlashing && look.MuzzleFlash is not null;
            yield return Wait.Frame;
        }

        Object.SetActive(false);
    }

    public sealed record Look
    {
        public required Sprite Round { get; init; }
        public Sprite? MuzzleFlash { get; init; }

        /// <summary>World units a second.</summary>
        public required float Speed { get; init; }

        /// <summary>When each round leaves the barrel. A burst does its damage once, as its middle arrives.</summary>
        public IReadOnlyList<float> RoundSeconds { get; init; } = [0];

        public float LastRoundSeconds => RoundSeconds[^1];
    }
}
