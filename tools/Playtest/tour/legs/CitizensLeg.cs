/*
 * Follows one outpost from a full roster to a grown population, and then through its skills and
 * statistics. The clock is run to chosen hours between pictures, and menus are closed before time
 * goes on, so the order of the steps matters.
 */
namespace Verdigan.Playtest;

/// <summary>The people, skill and statistics menus, and the citizens themselves at work.</summary>
public sealed class CitizensLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        // Recruits exactly as many citizens as there is room for, which gives the menu its
        // at-capacity state.
        CitizenManager.Instance.RecruitNewCitizen(CitizenManager.Instance.GetRemainingCitizenCapacity);
        game.Press("People");
        tour.Picture("people-at-capacity");
        game.Press("Close");

        Staging.GrowOutpost(population: 90);
        game.RunUntil(() => TimeController.Instance.CurrentHour == 14);
        tour.Picture("at-work");
        game.RunUntil(() => TimeController.Instance.CurrentHour == 23);
        game.Press("People");
        tour.Picture("people-at-night");
        game.Press("Close");

        SkillSystemManager.Instance.LoadAttainedSkills(["timber-1", "timber-2", "boots-1", "knife-1", "crossbow-1"]);
        SkillSystemManager.Instance.AwardSkillPoints(2);
        tour.Picture("skill-points-awarded", settleSeconds: 0.8f);
        game.Press("Skills");
        tour.Picture("skill-tree");
        // The state only names the picture and is not checked; it holds because of the skills
        // loaded above, where timber-1 is included and hush-3 is not.
        foreach (var (skill, state) in new[] { ("knife-2", "for-sale"), ("hush-3", "locked"), ("timber-1", "attained") })
        {
            game.Press(skill);
            tour.Picture($"skill-{state}");
            game.Press("Back");
        }

        game.RunHours(36);
        game.Press("Statistics");
        tour.Picture("statistics");
    }
}
