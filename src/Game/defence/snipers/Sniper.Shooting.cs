/*
 * Runs a sniper's shooting at his post. OnFrame checks that he is in place and awake, then
 * HandleRifle passes the frame's time to Step, which picks reloading, lowering, aiming or the
 * choice of a target from the current fields. Claim marks a zombie through its shared BeingSniped
 * flag, so that other snipers pass it over. StopAiming opens the lowering stage by setting
 * secondsThroughStoppingAiming to 0, and LowerRifle closes it with null. Unless the hit ends the
 * target, it stays claimed and is aimed at again after the reload.
 */
namespace Verdigan.Defence;

public sealed partial class Sniper
{
    /// <summary>How long the laser rests on its target before the shot.</summary>
    public const float SteadySeconds = 0.5f;

    private const int StrongTargetHealth = 100;

    private readonly LaserSight laserSight = LaserSight.Create();
    private Zombie? targetedZombie;
    private Wall.WallLocation? wallLocationOfLastZombie;
    private float nextActionTime;
    private float secondsThroughAim;
    private float? secondsThroughStoppingAiming;
    private bool didShootBeforeStoppingAiming;

    private static FireModeManager.SniperFireMode FireMode => FireModeManager.Instance.CurrentSniperFireMode;

    /// <summary>
    /// Frees the zombie for other snipers but leaves targetedZombie set, so a caller that goes on
    /// shooting must clear the field itself.
    /// </summary>
    public void AlertZombieNoLongerTargeting() => targetedZombie?.BeingSniped = false;

    protected override void OnFrame()
    {
        var isAtPost = IsInState(State.UP_LADDER_IN_POS) && snipingLocation is not null && ResidentBehaviour.ShouldBeAwake;
        if (!isAtPost || snipingPositionHasChanged)
        {
            ResetReload();
            laserSight.SwitchOff();
            if (isAtPost)
                GoToSnipingPos();
        }
        else if (snipingInfo is null)
        {
            RecoverFromFailure();
        }
        else
        {
            HandleRifle(snipingInfo);
        }
    }

    /// <summary>The best unclaimed threat anywhere, with a liking for the side last shot at. Ties fall at random.</summary>
    private Zombie? ChooseTarget()
    {
        var strongOnly = FireMode == FireModeManager.SniperFireMode.StrongTargetsOnly;
        if (!strongOnly && FireMode != FireModeManager.SniperFireMode.FreeFire)
            return null;

        var (priorities, highest, ties) = (Config.ZombiePriority, int.MinValue, 0);
        Zombie? best = null;
        foreach (var group in ZombieManager.Instance.Groups)
        {
            foreach (var zombie in group.Members)
            {
                if (zombie.BeingSniped || (strongOnly && !IsStrong(zombie.ZombieConfig)) || !zombie.IsThreatening)
                    continue;

                // Doubling the whole-number priority lets the side do no more than settle ties:
                // priority 5 gives 10 on the side last shot at and 9 elsewhere, while priority 6
                // elsewhere gives 11 and wins. Before the first claim the last side is null, and
                // the sides lose 1 alike.
                var desirability = 2 * ZombieTypeSO.ZombiePriorityItem.Of(zombie, priorities)
                    - (group.WallLocation == wallLocationOfLastZombie ? 0 : 1);
                if (desirability > highest)
                    (highest, ties) = (desirability, 0);
                // The nth equal zombie replaces the choice with a chance of 1 in n, given that
                // Range leaves out its upper bound, so three equals end with a third each. A new
                // highest has just reset ties to 0 and takes the place at once.
                if (desirability == highest && Rng.Range(0, ++ties) == 0)
                    best = zombie;
            }
        }

        return best;
    }

    private static bool IsStrong(ZombieTypeSO type) => type.Health >= StrongTargetHealth || type.Armour > 0;

    /// <summary>
    /// Works through as much of the round of reload, aim, shot and lowering as this frame holds. At high speed a frame
    /// may end one step and begin the next, and the time left over goes on to it, so the pace is the same at any speed.
    /// </summary>
    private void HandleRifle(SnipingLocation.SniperLocationInfo position)
    {
        // Negative until nextActionTime, which keeps the loop from starting. A long wait does not
        // pile up: an action due 3 seconds ago with a Delta of 0.1 gives 0.1.
        var spare = MathF.Min(Time.Now - nextActionTime, Time.Delta);
        while (spare >= 0 && Step(ref spare))
            spare = MathF.Min(spare, Time.Now - nextActionTime);

        // True means that a step is done and the loop may go on to the next, false that the frame
        // is used up. Lowering is tested before aiming because a target that outlives the shot is
        // still set while the rifle comes down.
        bool Step(ref float spare)
        {
            if (!position.HasLoadedAmmo)
                return Reload(position, ref spare);
            if (secondsThroughStoppingAiming is { } seconds)
                return LowerRifle(position, seconds, ref spare);
            if (targetedZombie is { } zombie)
                return AimAt(zombie, ref spare);
            if (ChooseTarget() is not { } chosen)
                return false;

            Claim(chosen);
            return true;
        }
    }

    private void Claim(Zombie zombie)
    {
        (targetedZombie, zombie.BeingSniped, wallLocationOfLastZombie) = (zombie, true, zombie.Group.WallLocation);
        zombie.NotifyTargetingThisZombie();
    }

    private bool AimAt(Zombie zombie, ref float spare)
    {
        // A dropped target costs no time here: spare is untouched, so the lowering begins within
        // the same frame and the round stays loaded.
        if (zombie.IsDead || zombie.IsRetreating || FireMode == FireModeManager.SniperFireMode.Halted)
        {
            AlertZombieNoLongerTargeting();
            targetedZombie = null;
            StopAiming(didShoot: false);
            return true;
        }

        // With an AimTime of 1 the whole aim lasts 1.5 seconds. At 1.4 seconds with 0.3 to spare,
        // 0.1 completes the aim, the shot falls, and 0.2 goes on to the lowering.
        var left = Config.AimTime + SteadySeconds - secondsThroughAim;
        if (spare < left)
        {
            Figure.Face(zombie.Position);
            // The share passes 1 during the SteadySeconds that follow AimTime.
            laserSight.ReachFor(zombie.Position, secondsThroughAim / Config.AimTime);
            secondsThroughAim += spare;
            return false;
        }

        spare -= left;
        Shoot(zombie);
        StopAiming(didShoot: true);
        return true;
    }

    private void StopAiming(bool didShoot)
    {
        (secondsThroughAim, secondsThroughStoppingAiming, didShootBeforeStoppingAiming) = (0, 0, didShoot);
        laserSight.Hold();
    }

    private bool LowerRifle(SnipingLocation.SniperLocationInfo position, float seconds, ref float spare)
    {
        // With an ActionCooldown of 0.4, 0.3 seconds done and 0.25 to spare, 0.1 ends the lowering
        // and 0.15 is left for the next step.
        laserSight.Retract(seconds / Config.ActionCooldown);
        if (spare < Config.ActionCooldown - seconds)
        {
            secondsThroughStoppingAiming = seconds + spare;
            return false;
        }

        spare -= Config.ActionCooldown - seconds;
        laserSight.Retract(1);
        // The round is written off here and not at the shot, because Step looks at the ammunition
        // first and would otherwise reload before the rifle is down. An aim broken off keeps its
        // round.
        position.HasLoadedAmmo = !didShootBeforeStoppingAiming;
        secondsThroughStoppingAiming = null;
        // Counted on from the old value, not from Time.Now, so the part of a frame that overshoots
        // is not added to the pause.
        nextActionTime += Config.ActionCooldown;
        return true;
    }

    private void Shoot(Zombie zombie)
    {
        CitizenManager.Instance.AlertSniperAttackUsedThisNight();
        // The angle is taken from the reversed vector because shot angles count from pointing
        // left, as Turret.Rotation does. The length runs from the muzzle, so the barrel is not
        // counted twice.
        var toZombie = zombie.Position - laserSight.Position;
        var muzzle = laserSight.Position + toZombie.Direction() * LaserSight.BarrelLength;
        BattleEffects.Instance.ShowShot(Config.Shot, muzzle, (-toZombie).Angle(), muzzle.DistanceTo(zombie.Position));
        Figure.Strike();

        // A miss leaves targetedZombie as it is, so the next aim goes to the same zombie.
        if (!Rng.Chance(SkillVariables.SniperAccuracy.Value))
            BattleEffects.ShowMiss(zombie.Position);
        else if (zombie.DamageZombieWithProjectile(Bullet()))
            targetedZombie = null;

        Config.ShotSound.PlayAt(Position);
        NoiseEffects.CreateNoise(this, Position, Config.NoiseType);
        OutpostStats.IncrementCurrentValue(StatIds.RifleBulletsFired);
    }

    private static ProjectileSO.DamageInfoStruct Bullet()
    {
        // The expression makes a changed copy, so the shared projectile asset keeps its own range.
        // Damage of 20 to 30 becomes 40 to 60 with the modifier.
        var bullet = Config.Projectile.DamageInfo;
        return ModifiersInOutpost.HasModifier(ModifierIds.OneShotOneKill)
            ? bullet with { DamagePerHit = new IntRange(2 * bullet.DamagePerHit.MinValue, 2 * bullet.DamagePerHit.MaxValue) }
            : bullet;
    }
}
