namespace Verdigan.Playtest;

/// <summary>
/// A plain, sensible player: it keeps people fed and walls manned, saves for one thing at a time and sells what is left over.
/// It remembers nothing between turns, and meets an ordinary horde with its everyday watch.
/// </summary>
public static class SteadyPlayer
{
    /// <summary>The skills in the order of preference; the rest are learnt as they come.</summary>
    private static readonly string[] FavouriteSkills =
    [
        "timber-1", "knife-1", "crossbow-1", "salvage-1", "timber-2", "repair-1", "knife-2", "boots-1", "crossbow-2", "salvage-2",
        "knife-3", "repair-2", "crossbow-3", "timber-3",
    ];

    public static void TakeTurn()
    {
        WelcomeOutsiders();
        Harvest();
        Learn();
        Foreman.ShareOutJobs();
        Marshal.PostFighters();
        Builder.Build();
        Quartermaster.Trade();
        Quartermaster.DirectForges();
    }

    /// <summary>Any hardship is preferred to a worse horde.</summary>
    public static MapOutpost ChooseSite(IEnumerable<MapOutpost> sites) =>
        sites.OrderBy(site => site.AssociatedModifier?.ID is ModifierIds.TougherZombies or ModifierIds.FocusedHorde).First();

    private static void WelcomeOutsiders()
    {
        foreach (var outsider in OutsiderGatherArea.Instance.CurrentOutsiders)
            outsider.OnTouch();
    }

    private static void Harvest()
    {
        foreach (var farm in BuildingsManager.Instance.Farms.Where(farm => farm.FarmState == Farm.State.ReadyToHarvest))
            farm.OnHarvest();
    }

    private static void Learn()
    {
        var tree = SkillSystemManager.Instance;
        var wishes = FavouriteSkills.SelectMany(uid => tree.Skills.Where(skill => skill.UID == uid)).Concat(tree.Skills);
        var next = wishes.FirstOrDefault(skill => !tree.SkillAttained(skill) && tree.HasPrerequisites(skill));
        if (next is not null && tree.CanAttain(next))
            tree.AttainSkill(next, subtractSkillPoints: true, playSound: true);
    }
}
