/*
 * Tests the survivors who come to the gathering area and wait to be let in: their timetable, their
 * claim on a bed, and what a save or a modifier does to them. Most tests fill the outpost to a
 * chosen number of free beds, bring one outsider to the end of his walk, then press him and wait
 * for the area to empty. Each test owns its game and closes it on leaving.
 */
namespace Verdigan.Tests;

public sealed class OutsiderTests
{
    private static OutsiderGatherArea Area => OutsiderGatherArea.Instance;
    private static CitizenManager Roster => CitizenManager.Instance;

    /// <summary>
    /// A statistic that was never written reads as zero.
    /// </summary>
    private static int Immigrants => OutpostStats.TryGetStatValue_Int(StatIds.Immigrants, out var count) ? count : 0;

    [Fact]
    public void The_first_group_comes_on_the_third_morning_and_gives_up_four_hours_later()
    {
        using var game = HeadlessGame.InNewOutpost();
        // The day limit ends the search if nobody comes, and the check of the hour then fails.
        while (Area.Outsiders.Count == 0 && TimeController.Instance.CurrentDay < 4)
            game.SkipHours(1);
        // Kept apart from the area's list, which empties when they give up at 13, four hours after
        // 9, while they are still walking away.
        var group = Area.CurrentOutsiders;
        Assert.Equal(new DayHour(3, 9), TimeController.Instance.CurrentDayHour);
        Assert.InRange(group.Length, 2, 3);

        game.RunUntil(() => group.All(outsider => outsider.CurrentState == Outsider.State.Arrived), hours: 1.25f);
        game.RunUntil(() => Area.Outsiders.Count == 0);
        Assert.Equal(13, TimeController.Instance.CurrentHour);
        game.RunUntil(() => !group.Any(outsider => outsider.Exists()), hours: 2);

        game.JumpTo(4, 8);
        Assert.InRange(Area.NextOutsiderDay, 6, 7);
    }

    [Fact]
    public void A_click_lets_an_outsider_in_and_he_holds_the_last_bed_on_his_way()
    {
        using var game = WithBedsFree(1);
        game.Press(Gather(game));
        var latecomer = Stage.Instantiate(Outsider.Create(), position: Area.Position + new Vector2(-0.4f, 0));
        latecomer.SetState(Outsider.State.Arrived);

        // The first outsider has not arrived yet, so the bed still looks free to the roster; the
        // press is refused because he already holds it.
        game.Press(latecomer);
        Assert.Equal(Outsider.State.Arrived, latecomer.CurrentState);
        game.RunUntil(() => Area.Outsiders.Count == 0, hours: 1);

        Assert.Equal((0, 1), (Roster.GetRemainingCitizenCapacity, Immigrants));
    }

    [Fact]
    public void An_outsider_whose_bed_is_taken_before_he_arrives_is_no_immigrant()
    {
        using var game = WithBedsFree(1);
        game.Press(Gather(game));
        // Fills the only bed directly while the outsider is on his way in.
        Roster.RecruitNewCitizen();
        game.RunUntil(() => Area.Outsiders.Count == 0, hours: 1);

        Assert.Equal(0, Immigrants);
    }

    [Fact]
    public void An_outsider_saved_while_waiting_is_still_pointed_out_and_can_still_be_let_in()
    {
        using var game = WithBedsFree(1);
        Gather(game);
        GameSaveInterface.Instance.SaveToOrOverwriteSingleFile();
        game.Relaunch();
        game.ContinueOutpost();
        Assert.True(IconWarningsManager.Instance.HasWarningActive(Area.Object));

        game.Press(Area.Outsiders[0]);
        game.RunUntil(() => Immigrants == 1, hours: 1);
    }

    [Fact]
    public void Impatient_survivors_turn_back_from_a_full_outpost_at_once()
    {
        using var game = WithBedsFree(0, ModifierIds.ImpatientSurvivors);
        Assert.Equal(Outsider.State.Leaving, Gather(game).CurrentState);
    }

    /// <summary>
    /// The house is built first because the recruits are counted from the capacity left after it:
    /// with 5 places and 1 bed wanted, 4 are recruited. The number of beds must not exceed that
    /// capacity.
    /// </summary>
    private static HeadlessGame WithBedsFree(int beds, params string[] modifiers)
    {
        var game = HeadlessGame.InNewOutpost(Almanac.Modified(modifiers));
        Staging.Build(BuildingIds.House);
        Roster.RecruitNewCitizen(Roster.GetRemainingCitizenCapacity - beds);
        game.LookAt(Area.Position);
        return game;
    }

    /// <summary>
    /// The newest outsider is last in the list. He is returned as soon as he stops arriving, so he
    /// may be waiting or already leaving.
    /// </summary>
    private static Outsider Gather(HeadlessGame game)
    {
        Area.SpawnOutsider(shouldLeave: true);
        var outsider = Area.Outsiders[^1];
        game.RunUntil(() => outsider.CurrentState != Outsider.State.Arriving, hours: 2);
        return outsider;
    }
}
