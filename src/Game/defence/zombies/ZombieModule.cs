namespace Verdigan.Defence;

/// <summary>
/// Something extra that every zombie of a type carries. Both kinds kick up dust once their zombie follows a noise.
/// </summary>
public abstract class ZombieModule
{
    public required ParticleStyle FootstepEffect { get; init; }

    /// <summary>From the zombie's waist down to its feet.</summary>
    public required Vector2 Feet { get; init; }

    public abstract Component Create(Zombie zombie);
}

public sealed class RunnerModule : ZombieModule
{
    public required float FootstepDistance { get; init; }
    public required NoiseTypeSO NoiseConfig { get; init; }

    public override Component Create(Zombie zombie) => new RunnerZombieNoise(zombie, this).At(Feet);
}

public sealed class ArmourModule : ZombieModule
{
    public required ParticleStyle ArmourEffect { get; init; }

    public override Component Create(Zombie zombie) => new ArmourZombieEffect(zombie, this).At(Feet);
}
