namespace Verdigan.Tips;

/// <summary>Points at the zombie that its group is about.</summary>
public sealed class FollowZombieTipScript : WorldTipScript
{
    public override bool Initialise(TipConfig config) =>
        Database.TryGetCustomArgProperty(config.TriggerGroupID, TipArgument.Zombie, out Zombie? zombie)
            ? Track(zombie, new Vector2(0, 0.03f))
            : Fail($"Could not find zombie in the custom arguments! Completing tip prematurely [{config.TipID}]");
}

/// <summary>Points at the latest outsider to reach the gate.</summary>
public sealed class FollowOutsiderTipScript : WorldTipScript
{
    public override bool Initialise(TipConfig config) =>
        OutsiderGatherArea.Instance.CurrentOutsiders
            .LastOrDefault(each => each.CurrentState == Outsider.State.Arrived) is { } outsider
            ? Track(outsider, new Vector2(0.02f, 0))
            : Fail("Could not find arrived outsider for this tip. Completing tip prematurely.");
}

/// <summary>Points at the trader's truck.</summary>
public sealed class FollowTraderTipScript : WorldTipScript
{
    public override bool Initialise(TipConfig config) =>
        Trader.ActiveTraders is [var trader, ..]
            ? Track(trader, new Vector2(0.075f, 0))
            : Fail("Could not find trader! Completing tip prematurely.");
}

/// <summary>Points at the count of deer in a ground that is nearly hunted out.</summary>
public sealed class AnimalPopulationTipScript : WorldTipScript
{
    public override bool Initialise(TipConfig config) =>
        Database.TryGetCustomArgProperty(TipGroups.FewAnimals, TipArgument.Overlay, out ForestSectionOverlay? overlay)
            ? Track(overlay.AnimalPopulationCounterRect, new Vector2(0, 0.035f))
            : Fail("Could not find the hunting ground for this tip. Completing tip prematurely.");
}

/// <summary>Points at the latest body, or at the side of the house for someone who died in bed.</summary>
public class CitizenStarvedTipScript : WorldTipScript
{
    private const float BodyClearance = 0.02f;

    public override bool Initialise(TipConfig config)
    {
        if (GetCitizenDeathEffect() is not { } body)
            return Fail("Could not find citizen death effect for this tip. Completing tip prematurely.");
        if (body.ResidentInfo is not { WasAtSleepPosWhenDied: true, SleepBuilding: { } home })
            return Track(body, -config.PreferredArrowDirection * BodyClearance);

        // The view centres on the home rather than the bed, which may lie well below it, under the arrow's text.
        PreferredArrowDirection = Vector2.UnitX;
        var side = home.Position with { X = home.Object.FindBelow<Collider>()?.Bounds.Left ?? home.Position.X };
        return Track(home, side - home.Position);
    }

    protected virtual CitizenDeathEffect? GetCitizenDeathEffect() => CitizenDeathEffect.AllCitizenDeathEffects.LastOrDefault();
}

/// <summary>Points at the latest body outside the walls.</summary>
public sealed class CitizenStarvedOutsideTipScript : CitizenStarvedTipScript
{
    protected override CitizenDeathEffect? GetCitizenDeathEffect() =>
        CitizenDeathEffect.AllCitizenDeathEffects.LastOrDefault(body => body.IsOutside);
}
