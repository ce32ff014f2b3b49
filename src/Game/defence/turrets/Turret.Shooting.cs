/*
 * Follows the chosen zombie and fires at it. AimAndShoot runs each frame while there is a target,
 * and drops it when the gun or the zombie is no longer fit for a shot, which sends OnFrame back to
 * reloading or searching. The Shoot routine decides hit or miss at once but deals the damage after
 * the flight time, and takingShot keeps a second shot from starting meanwhile.
 */
namespace Verdigan.Defence;

public sealed partial class Turret
{
    /// <summary>Keeps neighbouring guns from firing in step.</summary>
    private const float ShotJitterSeconds = 0.05f;

    private const float ImpactDelaySeconds = 0.1f;

    /// <summary>A shot ends this many of its radii short of a zombie's middle.</summary>
    private const float ImpactRadii = 1.5f;

    private static readonly FloatRange ShareOfFlightForAMiss = new(0.5f, 0.75f);

    private float timeNextShot;
    private bool takingShot;

    private void AimAndShoot(TurretGun gun, Zombie zombie)
    {
        if (!guardIsWorking || NeedsReloading || FireMode == FireModeManager.TurretFireMode.Halted || zombie.IsDead
            || zombie.IsRetreating)
        {
            zombieTarget = null;
            return;
        }

        // The turn stands first so that it runs during the pause between shots too, and the gun
        // keeps following its target. The vector runs from zombie to gun because angle 0 points
        // left.
        if (!TurnTowards(gun, (Position - zombie.Position).Angle()) || Time.Now < timeNextShot || takingShot)
            return;

        StartRoutine(Shoot(gun, zombie));
        PauseBetweenShots(gun);
        AmmoLoaded--;
        // Checked after the count goes down, so the statistic rises once per emptied magazine and
        // not per shot.
        if (NeedsReloading && EmptyMagazineStat(gun.ReloadResourceToConsume) is { } stat)
            OutpostStats.IncrementCurrentValue(stat);
    }

    private static string? EmptyMagazineStat(Resource ammunition) => ammunition switch
    {
        Resource.WOOD => StatIds.CrossbowBoltsFired,
        Resource.MG_BULLETS => StatIds.AmmoBoxesConsumed,
        _ => null,
    };

    /// <summary>Counted from when the shot fell due within this frame, so that the rate of fire holds at high speed.</summary>
    private void PauseBetweenShots(TurretGun gun) => timeNextShot =
        MathF.Max(timeNextShot, Time.Now - Time.Delta) + gun.SecondsBetweenShots
            + Rng.Range(-ShotJitterSeconds, ShotJitterSeconds);

    private Routine Shoot(TurretGun gun, Zombie zombie)
    {
        CitizenManager.Instance.AlertNonSniperAttackUsedThisNight();
        takingShot = true;

        var distance = Position.DistanceTo(zombie.Position);
        var hits = Rng.Chance(gun.AccuracyOverDistance.Evaluate(distance));
        var look = hits ? gun.ShootEffect : gun.ShootMissEffect;
        // At distance 10 with a barrel of 1 and a radius of 0.4, a hit flies 10 - 1 - 0.6 = 8.4,
        // and a miss 4.2 to 6.3. The maximum stops a zombie close to the barrel from giving a
        // negative flight.
        var flight = MathF.Max(0, distance - gun.DistFromCentreToBarrel - zombie.ZombieConfig.SpriteRadius * ImpactRadii)
            * (hits ? 1 : ShareOfFlightForAMiss.Draw());
        var aim = -Vectors.FromAngle(Rotation);
        var muzzle = Position + aim * gun.DistFromCentreToBarrel;

        BattleEffects.Instance.ShowShot(look, muzzle, Rotation, flight);
        NoiseEffects.CreateNoise(this, Position, gun.NoiseConfig);
        gun.ShootSFX?.PlayAt(muzzle);
        yield return Wait.Seconds(look.LastRoundSeconds / 2 + flight / look.Speed + ImpactDelaySeconds);

        // Cleared before the check for death, because leaving with it set would stop the gun from
        // firing again. The zombie may have died of something else during the wait.
        takingShot = false;
        if (zombie.IsDead)
            yield break;

        if (hits)
            zombie.DamageZombieWithProjectile(gun.Projectile.DamageInfo);
        else
            BattleEffects.ShowMiss(Position + aim * flight);
    }
}
