/*
 * Checks the tutorial as a whole: that following its tips carries a newcomer through the first
 * horde, that the rarer tips can be reached, and that each save slot keeps its own record of what
 * was seen. The play tests launch a headless game, let a newcomer act on the tips and then look at
 * the game's state or at the list of tips read. Two tests at the end check the tip data and the
 * line breaking of its text.
 */
namespace Verdigan.Tests;

public sealed class TutorialTests
{
    private static TipDatabase Tips => TipDatabase.Instance;

    [Theory]
    [InlineData("NORMAL", 1)]
    [InlineData("NORMAL", 2)]
    [InlineData("NORMAL", 3)]
    [InlineData("EASY", 4)]
    [InlineData("CLASSIC", 5)]
    [InlineData("HARDCORE", 6)]
    public void Doing_only_what_the_tips_say_gets_a_newcomer_through_the_first_horde(string difficulty, int seed)
    {
        using var game = HeadlessGame.Launch(new HeadlessOptions { Seed = seed });
        var mode = DifficultyModesConfigSO.GetDifficultyModeOrDefault(difficulty);
        game.FoundOutpost(Newcomer.WithTutorial with { DifficultyMode = mode });
        var newcomer = new Newcomer(game);
        // Taken before play starts, since the checks at the end compare the fighters and the
        // wall's level with these first values.
        var (roster, wall) = (CitizenManager.Instance, BuildingsManager.Instance.BuiltWalls[0]);
        var (firstFighters, firstLevel) = (roster.KnifeFighterCount, wall.Level);

        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.Skills));

        Assert.False(GameController.Instance.IsGameOver, game.Describe());
        Assert.Equal(0, roster.TotalDeaths);
        Assert.True(roster.KnifeFighterCount > firstFighters && wall.Level > firstLevel, game.Describe());
        Assert.True(BuildingsManager.Instance.HasRequiredLevelOfBuilding(BuildingIds.House, 1));
        // Except leaves the tips that were never read, so a failure names them. The ordinal
        // comparison goes character by character, which puts IDs padded with zeros in number
        // order: "0011_0" comes before "0015_0".
        Assert.Empty(AssetCatalogue.LoadAll<TipConfig>("tips").Select(tip => tip.TipID)
            .Where(id => string.CompareOrdinal(id, TipGroups.Forge) < 0 || id.StartsWith(TipGroups.FirstNight, StringComparison.Ordinal))
            .Except(newcomer.TipsRead));
    }

    [Fact]
    public void After_a_look_at_the_caravan_the_player_gets_their_view_back()
    {
        using var game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
        var newcomer = new Newcomer(game);
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView));
        var camera = Assert.IsType<Camera>(Camera.Main);
        var view = camera.Position;

        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.Caravan));
        // Leaves the camera a second to travel back, since the group may count as seen before the
        // view has settled.
        game.Wait(1);

        Assert.InRange(Vector2.Distance(view, camera.Position), 0, 0.05f);
    }

    [Fact]
    public void The_rarer_happenings_each_bring_a_tip_that_finds_its_target()
    {
        using var game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
        var newcomer = new Newcomer(game);
        newcomer.PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.TimeAndView));

        newcomer.MeetTheNightTips(game);
        newcomer.MeetTheRarerTips(game);

        string[] expected =
        [
            "0011_0", "0015_0", "0016_0", "0019_0", "0020_0", "0021_0", "0022_0", "0023_0", "0024_0", "0027_0", "0028_0",
            "0029_0", "0031_0",
        ];
        // Checks in one direction: a missing ID fails the test, while further tips that were read
        // along the way do not matter.
        Assert.Empty(expected.Except(newcomer.TipsRead));
    }

    [Fact]
    public void A_slot_remembers_the_groups_it_has_seen_and_shows_none_with_the_tutorial_off()
    {
        using var game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
        new Newcomer(game).PlayUntil(() => Tips.TipGroupAlreadySeen(TipGroups.Welcome));

        game.Relaunch();
        game.ContinueOutpost();
        game.Wait(3);
        // The same outpost is loaded again, so the welcome must not return. Three seconds is also
        // the time within which a new slot has to show it below.
        Assert.False(Tips.IsTipActive);

        game.Relaunch();
        game.FoundOutpost(Newcomer.WithTutorial, slot: 2);
        game.WaitUntil(() => Tips.ActiveTip?.TipConfig.TriggerGroupID == TipGroups.Welcome, seconds: 3);

        game.Relaunch();
        game.FoundOutpost(slot: 3);
        // Opening a menu and letting half a day pass gives tips several occasions to come up, so
        // that their absence means something.
        game.Press("Crafting");
        game.RunHours(12);
        Assert.Equal((false, 0), (Tips.IsTipActive, Tips.NumberOfTipsViewed));
    }

    [Fact]
    public void Loading_an_outpost_replays_its_upgrades_without_raising_their_tips()
    {
        using var game = HeadlessGame.InNewOutpost(Newcomer.WithTutorial);
        var wall = BuildingsManager.Instance.BuiltWalls[0];
        wall.SetLevel(wall.MaxLevel);
        new Newcomer(game).FollowTips();
        // Without the wipe, the turret platform's tip could stay away merely because it had been
        // seen. It has to come before the save, so that the loaded slot starts with nothing
        // viewed.
        Tips.WipeTipsViewed();
        GameSaveInterface.Instance.SaveToOrOverwriteSingleFile();

        game.Relaunch();
        game.ContinueOutpost();

        game.WaitUntil(() => Tips.IsTipActive, seconds: 3);
        // The welcome coming up shows that tips are on and that the wipe was saved, which gives
        // the next check its weight.
        Assert.Equal(TipGroups.Welcome, Tips.ActiveTip?.TipConfig.TriggerGroupID);
        Assert.False(Tips.TipGroupAlreadySeenOrInTriggerQueue(TipGroups.TurretPlatform));
    }

    [Fact]
    public void Every_tip_can_be_reached_set_in_lines_and_ended()
    {
        using var game = HeadlessGame.InNewOutpost();
        // GetRawConstantValue throws for a field that is not a constant, so each public field of
        // TipGroups has to be a constant string.
        var groups = typeof(TipGroups).GetFields().Select(field => (string?)field.GetRawConstantValue());
        var tips = AssetCatalogue.LoadAll<TipConfig>("tips");

        // Just the left side is sorted, so the tips must also load in the order of their groups. A
        // group without a tip fails here, and so does a tip whose group is not listed.
        Assert.Equal(groups.Order(), tips.Select(tip => tip.TriggerGroupID).Distinct());
        // Within a group the IDs must run from index 0 without a gap: the third tip has to carry
        // the ID made from index 2.
        Assert.All(tips.GroupBy(tip => tip.TriggerGroupID), group =>
            Assert.Equal(group.Select((_, index) => TipGroups.TipID(group.Key, index)), group.Select(tip => tip.TipID)));
        Assert.All(tips, tip =>
        {
            Assert.NotNull(TipScript.OfKind(tip.TipScript));
            Assert.DoesNotMatch("[\n\t\u00a0]", LocalisationManager.RetrieveString(tip.LocalisedTextID));
            // A tip that does not end by being dismissed needs its focus to be open to touch, or
            // the player could not end it.
            Assert.True(tip.FinishBehaviour == Tip.TipBehaviour.Dismiss || tip.LetsFocusBeTouched);
        });
    }

    /// <summary>
    /// In "Tap here" the break takes the place of the space, while the Chinese text, which has no
    /// spaces, gains one after its full stop. A single word has nowhere to break and stays whole.
    /// </summary>
    [Theory]
    [InlineData("Tap here", "Tap\nhere")]
    [InlineData("Unbreakable", "Unbreakable")]
    [InlineData("", "")]
    [InlineData("一二三四五。六七八九十。", "一二三四五。\n六七八九十。")]
    public void Text_is_set_at_the_narrowest_width_that_keeps_it_wider_than_tall(string text, string expected) =>
        Assert.Equal(expected, LineBreaker.OptimallyBreakLines(text, lineHeightRatio: 3));
}
