/*
 * Drives the displays that stand over rubble, farms, forest and walls, and the Defence menu, in a
 * headless outpost. Each test has a game of its own, as xUnit builds the class anew for every test
 * and Dispose ends it. Steps go in by mouse, by button name or straight through a manager, and
 * outcomes are read from the managers as well as from the screen. game.Wait passes seconds for
 * fades and animations, while RunUntil and SkipHours count hours of the outpost's day.
 */
namespace Verdigan.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();

    private static BuildingsManager Buildings => BuildingsManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rubble_is_paid_for_and_dug_away_by_mouse_and_the_next_pile_then_offers_itself()
    {
        var pile = Buildings.Rubbles[0];
        // Nine seconds are enough for the price that offers itself at the start to fade away; the
        // end of the test looks for the next pile's price coming up in the same way.
        game.Wait(9);
        Assert.False(game.Shows("Clear"));

        game.PressInView(pile);
        game.Press("Clear");
        game.Wait(1);
        Assert.True(game.Shows("Craft a shovel"));

        // The line goes, and its place stays, so that the button that the player reaches for does not move.
        var plus = game.Locate("Add digger");
        InventoryManager.Instance.GainTools(new ToolStruct(Tool.SHOVEL, 1));
        game.Wait(0.1f);
        Assert.False(game.Shows("Craft a shovel"));
        Assert.True(game.Locate("Add digger").DistanceTo(plus) < 0.5f, $"Add digger moved from {plus} to {game.Locate("Add digger")}.");
        game.Press("Add digger");
        game.Press("Remove digger");
        Assert.Equal((0, 0), (pile.GetDiggerCount(), CitizenManager.Instance.DiggerCount));

        game.Press("Add digger");
        game.RunUntil(() => pile.FinishedClearing, hours: 72);
        game.Wait(1);
        Assert.True(game.Shows("Clear"));
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.3f)]
    public void A_fading_price_still_takes_its_click_and_one_under_the_mouse_does_not_fade(float opacityAtClick)
    {
        var pile = Buildings.Rubbles[0];
        game.PressInView(pile);
        // The place is noted while the price is fully shown, because the click below goes to this
        // point and not to a button looked up by name.
        var clear = game.Locate("Clear");
        var overlay = pile.Object.FindAllBelow<RubbleOverlay>().Single();

        game.MoveMouse(clear);
        // An untouched price is gone after nine seconds in the test above, so full opacity after
        // ten comes from the mouse resting on it.
        game.Wait(10);
        Assert.Equal(1, overlay.Overlay.Opacity);

        game.MoveMouse(Vector2.Zero);
        game.WaitUntil(() => overlay.Overlay.Opacity < opacityAtClick, seconds: 10);
        game.Click(clear);
        Assert.True(pile.ClearingStarted);
    }

    [Fact]
    public void A_price_that_offered_itself_out_of_view_waits_to_be_seen_and_takes_a_click_moved_and_pressed_in_one_frame()
    {
        var pile = Buildings.Rubbles[0];
        var camera = MovementController.Instance;
        camera.SetCamPosition(pile.Object.Position + new Vector2(0, -40));
        // The pile is out of view for ten seconds, by which time a price whose countdown had
        // started would be gone. It must still show a second after the camera comes back.
        game.Wait(10);

        camera.SetCamPosition(pile.Object.FindBelow<Collider>()!.Bounds.Centre);
        game.Wait(1);
        Assert.True(game.Shows("Clear"));
        var clear = game.Locate("Clear");
        game.Wait(3);

        // As the window hands on a pointer that jumps to a button and clicks at once: all of it between two frames.
        Devices.Feed.MoveMouse(clear);
        Devices.Feed.SetKey(Key.MouseLeft, down: true);
        Devices.Feed.MoveMouse(clear);
        Devices.Feed.SetKey(Key.MouseLeft, down: false);
        // All four inputs are fed before the first of these frames runs, so the click has to count
        // even though the button is already up when the frame begins.
        game.Step(4);

        Assert.True(pile.ClearingStarted);
    }

    [Fact]
    public void A_digger_hired_at_night_is_counted_at_his_pile_and_can_be_sent_away_before_morning()
    {
        var pile = Buildings.Rubbles[0];
        game.WaitUntil(() => CitizenManager.Instance.KnifeFighterCount == 1);
        game.PressInView(pile);
        game.Press("Clear");
        InventoryManager.Instance.GainTools(new ToolStruct(Tool.SHOVEL, 1));
        game.RunUntil(() => TimeController.Instance.IsNight, hours: 12);

        game.PressInView(pile);
        game.Press("Add digger");
        game.Wait(1);
        Assert.Contains("1", game.VisibleTexts);
        Assert.False(game.Shows("Craft a shovel"));
        // Hired at night, the digger is in the citizen manager's count but not yet in the pile's,
        // so the 1 on the panel cannot come from GetDiggerCount.
        Assert.Equal((0, 1), (pile.GetDiggerCount(), CitizenManager.Instance.DiggerCount));

        game.Press("Remove digger");
        Assert.Equal((0, 1), (CitizenManager.Instance.DiggerCount, CitizenManager.Instance.GetUnassignedCitizenCount()));
    }

    [Fact]
    public void A_press_on_a_farm_harvests_it_when_ripe_and_opens_its_menu_otherwise()
    {
        Buildings.MainBase.LevelUp(useResources: false, isUpgrade: true);
        var farm = (Farm)Staging.Build(BuildingIds.Farm);
        Staging.Hire(JobRole.FARMER);
        game.RunUntil(() => farm.FarmState == Farm.State.ReadyToHarvest, hours: 80);
        Staging.Build(BuildingIds.Granary);

        game.PressInView(farm);
        Assert.True(InventoryManager.Instance.GetResourceStock(Resource.WHEAT) > 0 && !MenuIndex.IsMenuOpen);

        // The crop went with the first press, so the same press now opens the upgrade menu.
        game.PressInView(farm);
        Assert.Equal(MenuIds.Upgrade, MenuIndex.CurrentMenuPath);
    }

    [Fact]
    public void A_farms_arrows_follow_its_farmers_the_weather_and_the_rot_of_a_forgotten_crop()
    {
        Buildings.MainBase.LevelUp(useResources: false, isUpgrade: true);
        var farm = (Farm)Staging.Build(BuildingIds.Farm);
        var overlay = farm.Object.FindAllBelow<FarmOverlay>().Single();
        Assert.Equal(0, overlay.ArrowCount);

        Staging.Hire(JobRole.FARMER);
        game.RunUntil(() => farm.FarmersWorking == 1, hours: 6);
        // With one farmer at work the count is 2 in rain and 1 in drought, each read right after
        // the weather is set.
        Almanac.SetWeather(WeatherController.WeatherType.Raining);
        Assert.Equal(2, overlay.ArrowCount);
        Almanac.SetWeather(WeatherController.WeatherType.Drought);
        Assert.Equal(1, overlay.ArrowCount);

        game.RunUntil(() => farm.FarmState == Farm.State.ReadyToHarvest, hours: 80);
        Assert.Equal(0, overlay.ArrowCount);
        // Goes an hour at a time so that the count is read in the first hour of rot. Should the
        // crop not rot within 72 hours, the assertion below fails, as a sound ripe crop shows no
        // arrows.
        for (var hours = 0; hours < 72 && !farm.WheatIsDecaying; hours++)
            game.SkipHours(1);
        Assert.Equal(2, overlay.ArrowCount);
    }

    [Fact]
    public void The_mornings_gain_ends_on_the_animals_that_there_are_by_then()
    {
        var section = Buildings.ForestSections[0];
        var overlay = section.Object.FindAllBelow<ForestSectionOverlay>().Single();
        Time.Scale = 0;
        section.ChangeAnimalPopulation(-5, isForestWakeupHour: false);
        section.ChangeAnimalPopulation(+3, isForestWakeupHour: true);
        game.Wait(2);

        // The kill comes after the gain has begun to show. From a full section the sum is -5 + 3 -
        // 1 = -3, so a display that ended on the gain's own target would stop one animal too high,
        // at the cap less 2.
        section.TryKillAnimal();
        game.Wait(3);

        Assert.Equal(section.AnimalPopulationCap - 3, overlay.ShownAnimals);
    }

    [Fact]
    public void A_wall_is_announced_once_for_each_spell_at_critical_health()
    {
        var (wall, alarms) = (Buildings.BuiltWalls[0], 0);
        WallHealthOverlay.OnAnyWallCriticalHealth += _ => alarms++;

        (float, float, int)[] steps = [(0.51f, 1, 0), (0.5f, 1, 1), (1, 0.1f, 1), (0.3f, 1, 1), (1, 2, 1), (0.3f, 1, 2)];
        // Each step sets a share of full health, holds it for some seconds and gives the alarms so
        // far. 0.51 raises none and 0.5 the first; a recovery of 0.1 seconds does not end the
        // spell, so 0.3 stays at 1, while one of 2 seconds does, and the next 0.3 makes 2.
        foreach (var (share, seconds, expected) in steps)
        {
            wall.CurrentHealth = (int)(share * wall.MaxHealth);
            game.Wait(seconds);
            Assert.Equal(expected, alarms);
        }
    }

    [Fact]
    public void Knife_fighters_are_moved_between_walls_and_spread_again()
    {
        Staging.ClearRubble(1);
        Staging.Hire(JobRole.KNIFE_FIGHTER);
        var (west, north) = (Buildings.BuiltWalls[0], Buildings.BuiltWalls[1]);
        game.Press("Defence");
        game.Press("Spread evenly");
        Assert.Equal((1, 1), (west.AttachedKnifeFighterCount, north.AttachedKnifeFighterCount));

        // Both fighters stand on walls, so this press finds no reserve and changes nothing. Taking
        // one off the west wall makes the reserve 1, and the next press puts that one on the
        // north-west wall: (1, 1), then (0, 1), then (0, 2).
        game.Press("More", within: "North-west wall");
        game.Press("Fewer", within: "West wall");
        Assert.Equal(1, CitizenManager.Instance.ReserveKnifeFighterCount);
        game.Press("More", within: "North-west wall");
        Assert.Equal((0, 2), (west.AttachedKnifeFighterCount, north.AttachedKnifeFighterCount));

        game.Press("West wall");
        Assert.Equal(MenuIds.Upgrade, MenuIndex.CurrentMenuPath);
    }

    [Fact]
    public void Fire_modes_unlock_with_the_guns_and_are_chosen_apart()
    {
        game.Press("Defence");
        Assert.False(game.Shows("Hold fire"));
        game.PressKey(Key.Escape);
        Staging.GrowOutpost(population: 20);
        game.Press("Defence");

        game.Press("Hold fire", within: "Turrets");
        game.Press("Free fire", within: "Snipers");

        Assert.Equal(FireModeManager.TurretFireMode.Halted, FireModeManager.Instance.CurrentTurretFireMode);
        Assert.Equal(FireModeManager.SniperFireMode.FreeFire, FireModeManager.Instance.CurrentSniperFireMode);
        Assert.True(game.Shows("Snipers shoot at any zombie"));
    }
}
