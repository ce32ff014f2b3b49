/*
 * Takes a zombie from its first wound to the removal of its corpse. Damage from every source here
 * goes through DamageZombie, which lowers the health, shows the hit and calls KillZombie once
 * nothing is left. KillZombie also serves zombies that leave the map, and wasKilled lets its work
 * run once.
 */
namespace Verdigan.Defence;

public sealed partial class Zombie
{
    private const float FlashSeconds = 0.05f;
    private const float CorpseSeconds = 0.5f;
    private const float ShrinkSpeed = 2;

    private bool wasKilled;

    public delegate void OnZombieTakeDamageDelegate(int damage, bool armoured, bool pierced);

    public event OnZombieTakeDamageDelegate? OnZombieTakeDamage;

    public float CurrentHealth { get; private set; }

    public bool IsDead => CurrentHealth <= 0;

    /// <summary>Armour that is not pierced lets only a share of a hit through, rounded up.</summary>
    /// <returns>Whether the zombie is dead afterwards.</returns>
    public bool DamageZombie(int baseDamage, int armourPiercing)
    {
        var armour = ZombieConfig.Armour;
        // With armour 3 and piercing 0, a hit of 10 gives a quarter, 2.5, and so costs 3 health.
        // Piercing equal to or above the armour lets the full 10 through, and the clamp stops it
        // from adding more.
        var damage = Scalar.Ceiling(Scalar.Clamp01((armourPiercing + 1f) / (armour + 1f)) * baseDamage);
        var (armoured, pierced) = (armour > 0, armourPiercing >= armour);

        CurrentHealth -= damage;
        figure.Flash(FlashSeconds);
        OnZombieTakeDamage?.Invoke(damage, armoured, pierced);
        EffectsAndPopupsManager.Instance.DrawDamagePopup(Position, damage, armoured, pierced);
        BattleEffects.Instance.ShowWound(Position);
        if (IsDead)
            KillZombie(byPlayer: true);
        return IsDead;
    }

    public bool DamageZombieWithProjectile(ProjectileSO.DamageInfoStruct projectile) =>
        DamageZombie(projectile.DamagePerHit.Draw(), projectile.ArmourPiercing);

    /// <summary>Kills at once. A corpse cannot be killed again.</summary>
    public void KillZombie(bool byPlayer)
    {
        // IsDead would not do as the test, since DamageZombie has already brought the health to 0
        // or below when it calls this.
        if (wasKilled)
            return;

        wasKilled = true;
        if (GetIsAlerted(out var target))
            target.TargetedWall.KniferZombieAssignmentProcessor.DetachZombieFromWall(this);
        Group.RemoveZombieFromGroup(this);
        // A despawning zombie still has health, and zeroing it turns CanAct false, which ends its
        // behaviour routines.
        CurrentHealth = 0;

        StartRoutine(figure.Fall());
        // The shrinking starts after 0.5 seconds, when the fall of 0.2 seconds is over, and the
        // object is destroyed at its end.
        StartRoutine(AnimationTools.ScaleAnimation(Object, Vector2.One, Vector2.Zero, ZombieConfig.DeathAnimationCurve,
            delay: CorpseSeconds, executeOnFinish: () => Object.Destroy(), speedMultiplier: ShrinkSpeed));
        ZombieManager.Instance.OnZombieKilled(byPlayer);
    }

    protected override void OnAfterFrame() => figure.EndFlashWhenDue();
}
