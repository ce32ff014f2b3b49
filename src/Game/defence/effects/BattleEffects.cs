namespace Verdigan.Defence;

/// <summary>
/// The shots, gore and splinters of a fight. Each kind of spray has one emitter, moved to wherever it is wanted.
/// </summary>
public sealed class BattleEffects : Singleton<BattleEffects>
{
    private const float MissPopupSpeed = 4;
    private const int SpecksPerSpray = 3;

    private readonly ParticleEmitter gore;
    private readonly Dictionary<Resource, ParticleEmitter> splinters;

    private BattleEffects(Settings settings)
    {
        gore = Spray(settings.Gore);
        splinters = settings.Splinters.ToDictionary(entry => entry.Key, entry => Spray(entry.Value));
    }

    private ObjectPool<ShotEffect> Shots => field ??= new(ShotEffect.Create, Object);

    public static BattleEffects Create(Settings settings)
    {
        var effects = new BattleEffects(settings);
        return effects.Holding(effects.gore).Holding(effects.splinters.Values);
    }

    public static void ShowMiss(Vector2 position) => EffectsAndPopupsManager.Instance.DrawTextPopup(
        new TextPopup.TextConfig(LocalisationManager.RetrieveString(Texts.Miss)), position, MissPopupSpeed);

    /// <param name="rotation">In degrees anticlockwise from pointing left.</param>
    public void ShowShot(ShotEffect.Look look, Vector2 muzzle, float rotation, float distance) =>
        Shots.Get().At(muzzle).Turned(rotation).Play(look, distance);

    public void ShowWound(Vector2 position) => gore.At(position).Emit(SpecksPerSpray);

    public void ShowSplinters(Vector2 position, Resource material) =>
        splinters.GetValueOrDefault(material)?.At(position).Emit(SpecksPerSpray);

    private static ParticleEmitter Spray(ParticleStyle style) => new(style) { PlayOnActivation = false };

    /// <param name="Gore">What a hit draws from a zombie.</param>
    /// <param name="Splinters">What a blow chips off a wall, by the wall's repair material.</param>
    public sealed record Settings(ParticleStyle Gore, IReadOnlyDictionary<Resource, ParticleStyle> Splinters);
}
