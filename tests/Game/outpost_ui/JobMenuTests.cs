/*
 * Checks hiring and dismissing in the Jobs menu, and what locks or bars a job. Tests press buttons
 * inside a job's row, then compare the row's labels and buttons with CitizenManager and the tool
 * stock. Each starts its own game, as some need modifiers or a relaunch.
 */
namespace Verdigan.Tests;

public sealed class JobMenuTests
{
    private static CitizenManager Citizens => CitizenManager.Instance;

    [Fact]
    public void Hiring_takes_a_tool_and_an_idle_citizen_and_dismissing_gives_both_back()
    {
        using var game = HeadlessGame.InNewOutpost();
        game.Press("Jobs");
        var row = RowOf(JobRole.LUMBERJACK);
        // Hiring is barred for want of an axe, not of people: dismissing below leaves two idle, so
        // one was idle already.
        Assert.False(row.AssignButton.IsInteractable);

        game.Press("Dismiss", within: "Lumberjack");
        Assert.Equal(("0", 2), (row.CountLabel.Value, Citizens.GetUnassignedCitizenCount()));
        Assert.False(row.UnassignButton.IsInteractable);

        game.Press("Hire", within: "Lumberjack");
        Assert.Equal(("1", 0), (row.CountLabel.Value, InventoryManager.Instance.GetToolStock(Tool.AXE)));
    }

    [Fact]
    public void In_the_bulk_mode_one_click_hires_until_the_tools_run_out_and_the_mode_is_remembered()
    {
        using var game = HeadlessGame.InNewOutpost();
        Staging.Build(BuildingIds.House, level: 3);
        Citizens.AddUnassigned(5, null, refreshUI: true);
        // One lumberjack is at work from the start, so three more axes allow four in all, and the
        // tools run out before the idle citizens do.
        InventoryManager.Instance.GainTools(new ToolStruct(Tool.AXE, 3));
        game.Press("Jobs");

        game.Press("Assignment mode");
        game.Press("Hire", within: "Lumberjack");
        Assert.Equal(4, Citizens.CountOf(JobRole.LUMBERJACK));

        // Starting the game again shows that the mode is saved and not merely kept in memory.
        game.Relaunch();
        game.ContinueOutpost();
        game.Press("Jobs");
        Assert.Equal(JobAssignModeButton.AssignmentMode.MaxPerPress, JobAssignModeButton.Mode);
    }

    [Fact]
    public void A_locked_job_says_what_it_needs_and_opens_as_soon_as_that_is_built()
    {
        using var game = HeadlessGame.InNewOutpost();
        game.Press("Jobs");
        Assert.True(RowOf(JobRole.FARMER).LockedSection.IsActive);
        Assert.True(game.Shows("Needs Farm"));

        Staging.Build(BuildingIds.Workshop, level: 3);
        Staging.Build(BuildingIds.Farm);

        // The menu has stayed open and no step was run, so building the farm must itself unlock
        // the row.
        Assert.True(RowOf(JobRole.FARMER).UnlockedSection.IsActive);
    }

    [Fact]
    public void With_unassigning_forbidden_jobs_can_be_left_only_until_noon_after_a_horde()
    {
        var modifier = AssetCatalogue.LoadAll<ModifierSO>("modifiers")
            .First(modifier => modifier.ID == ModifierIds.NoUnassigning);
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo { ChosenModifiers = [modifier] });
        game.Press("Jobs");
        Assert.True(RowOf(JobRole.HUNTER).UnassignButton.IsInteractable);

        // The outpost starts in the morning, when leaving a job is still allowed; from noon the
        // button must be barred with the menu open all along.
        game.RunUntil(() => TimeController.Instance.CurrentHour == 12);

        Assert.False(RowOf(JobRole.HUNTER).UnassignButton.IsInteractable);
    }

    [Fact]
    public void Every_job_has_a_page_without_blemishes()
    {
        using var game = HeadlessGame.InNewOutpost();
        game.Press("Jobs");
        foreach (var row in Stage.FindAll<JobInfoContainer>())
        {
            game.Press(row.InfoButton);
            // The page gets a moment to settle before it is audited for blemishes.
            game.Wait(0.2f);
            Assert.Equal(MenuIds.JobInfo, MenuIndex.CurrentHeadMenuPath);
            Assert.Empty(ScreenAudit.Blemishes());
            // Going back to the list is needed before the next row's button can be pressed.
            game.Press("Back");
        }
    }

    /// <summary>
    /// Single makes a missing or doubled row fail here, before a test can read the wrong one.
    /// </summary>
    private static JobInfoContainer RowOf(JobRole role) =>
        Stage.FindAll<JobInfoContainer>().Single(row => row.JobInfo.JobRole == role);
}
