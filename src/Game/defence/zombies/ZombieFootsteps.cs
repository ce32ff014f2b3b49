namespace Verdigan.Defence;

/// <summary>Raises dust from the moment its zombie first follows a noise until the zombie stops listening for good.</summary>
public abstract class ZombieFootsteps(Zombie zombie, ZombieModule module) : Component
{
    private ParticleEmitter? dust;

    protected Zombie Zombie => zombie;

    protected virtual void OnFollowingNoise() { }

    protected override void OnFrame()
    {
        if (!zombie.NoiseTracker.IsActive)
        {
            dust?.Stop();
        }
        else if (zombie.NoiseTracker.IsAttractedToNoise)
        {
            dust ??= Object.Add(new ParticleEmitter(module.FootstepEffect));
            OnFollowingNoise();
        }
    }
}

/// <summary>A runner's footsteps are noises of their own, which draw other zombies along after it.</summary>
public sealed class RunnerZombieNoise(Zombie zombie, RunnerModule module) : ZombieFootsteps(zombie, module)
{
    private const float SecondsToFirstFootstep = 0.5f;

    private readonly RunnerModule config = module;
    private float? nextFootstepTime;

    protected override void OnFollowingNoise()
    {
        if (Time.Now < (nextFootstepTime ??= Time.Now + SecondsToFirstFootstep))
            return;

        NoiseEffects.CreateNoise(Zombie, Position, config.NoiseConfig, Zombie.CurrentMoveVector);
        nextFootstepTime = Time.Now + config.FootstepDistance / Zombie.CurrentMoveVector.Length();
    }
}

/// <summary>Strikes sparks from a hit that the armour turns.</summary>
public sealed class ArmourZombieEffect(Zombie zombie, ArmourModule module) : ZombieFootsteps(zombie, module)
{
    private readonly ArmourModule config = module;
    private ParticleEmitter? sparks;

    protected override void OnCreated() => Zombie.OnZombieTakeDamage += OnTakeDamage;

    private void OnTakeDamage(int damage, bool armoured, bool pierced)
    {
        if (armoured && !pierced)
            (sparks ??= Stage.Instantiate(new ParticleEmitter(config.ArmourEffect), Zombie)).Play();
    }
}
