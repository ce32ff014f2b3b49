/*
 * Ties a smoke emitter to one level of one building. Create makes the emitter silent, and OnFrame
 * then compares the building's level and condition each frame, so nothing has to tell the chimney
 * about upgrades or damage.
 */
namespace Verdigan.Buildings;

/// <summary>Smokes while its building stands, unharmed, at the level that has this chimney.</summary>
public sealed class Chimney(Building building, int level, ParticleEmitter smoke) : Component
{
    public static Chimney Create(Building building, int level)
    {
        var smoke = new ParticleEmitter(ChimneyConfig.Load().Smoke) { PlayOnActivation = false };
        return smoke.Named("Chimney").Add(new Chimney(building, level, smoke));
    }

    protected override void OnFrame()
    {
        var isInUse = building.Level == level && !building.IsCompromised;
        // Play is called only when the smoke is not yet running, so it is not started anew each
        // frame.
        if (isInUse && !smoke.IsEmitting)
            smoke.Play();
        else if (!isInUse)
            smoke.Stop();
    }
}

public sealed class ChimneyConfig : ConfigAsset
{
    public required ParticleStyle Smoke { get; init; }

    public static ChimneyConfig Load() => ConfigFiles.Chimney.Asset;
}
