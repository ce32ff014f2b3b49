namespace Verdigan.Playtest;

/// <summary>Stages the happenings whose tips a player's first days may not bring.</summary>
public static class RareTips
{
    public static void MeetTheRarerTips(this Newcomer newcomer, HeadlessGame game)
    {
        var (registry, roster) = (BuildingsManager.Instance, CitizenManager.Instance);
        MenuLink.CloseCurrentMenuPath();
        Staging.Build(BuildingIds.Farm);
        Staging.Build(BuildingIds.Granary);
        var ground = Stage.FindAll<ForestSection>().First(section => section.IsActive);
        var forge = Staging.Build(BuildingIds.Forge);

        Staging.Build(BuildingIds.House, level: 3);
        Staging.Hire(JobRole.KNIFE_FIGHTER, 6);
        newcomer.Meet(game, TipGroups.Forge, forge.ToggleUpgradeMenu);
        newcomer.Meet(game, TipGroups.Outsider, () => OutsiderGatherArea.Instance.SpawnOutsiders(1, shouldLeave: true));
        newcomer.Meet(game, TipGroups.Trader, () =>
        {
            game.JumpTo(day: 8, Trader.TRADER_HOUR + 1);
            TraderManager.Instance.SendTrader(hasExtraSlot: true, isHighLevel: false);
        });
        newcomer.Meet(game, TipGroups.Lightning, forge.OnHitByLightning);
        newcomer.Meet(game, TipGroups.StarvedOutside, () =>
        {
            newcomer.PlayUntil(() => roster.GetCitizensInJob<Hunter>().Any(hunter => hunter.IsOutsideOutpost));
            roster.KillCitizen(roster.GetCitizensInJob<Hunter>().First(hunter => hunter.IsOutsideOutpost), new StarvationInfo());
        });
        newcomer.Meet(game, TipGroups.FewAnimals,
            () => ground.ChangeAnimalPopulation(1 - ground.AnimalPopulation, isForestWakeupHour: false));
        newcomer.Meet(game, TipGroups.WallCritical,
            () => registry.BuiltWalls[0].DamageWall(registry.BuiltWalls[0].CurrentHealth * 9 / 10));
        registry.BuiltWalls[0].SetMaxHealth();
        newcomer.Meet(game, TipGroups.Harvest, () => Staging.Hire(JobRole.FARMER));
    }

    /// <summary>A death in bed, the rarer kinds of zombie, and a morning when the last attackers are still at the wall.</summary>
    public static void MeetTheNightTips(this Newcomer newcomer, HeadlessGame game)
    {
        var (clock, roster) = (TimeController.Instance, CitizenManager.Instance);
        MenuLink.CloseCurrentMenuPath();
        Staging.ClearRubble(piles: 1);
        Staging.Build(BuildingIds.House, level: 3);
        Staging.Hire(JobRole.KNIFE_FIGHTER, 6);

        // Whatever the day's own tips ask for is done first, so that the night's tips find the player idle.
        newcomer.PlayUntil(() => clock.CurrentHour == GlobalVariables.NIGHT_HOUR - 1);
        Nights.BeginQuiet();
        newcomer.Meet(game, TipGroups.Starved, () =>
        {
            newcomer.PlayUntil(() => InBed().Any());
            roster.KillCitizen(InBed().First(), new StarvationInfo());
        });

        newcomer.Meet(game, TipGroups.RunnerZombie, () => Nights.Besiege("Runner"));
        newcomer.Meet(game, TipGroups.ArmourZombie, () => Nights.Besiege("Armour"));

        // Giants are slow to kill, so those that come two hours before dawn are still at the wall when day breaks.
        newcomer.Meet(game, TipGroups.UnsafeMorning, () =>
        {
            newcomer.PlayUntil(() => clock.CurrentHour == GlobalVariables.DAY_HOUR - 2);
            Nights.Besiege("Big", 4);
        });
        ZombieManager.Instance.KillAllZombies(byPlayer: false);
        BuildingsManager.Instance.BuiltWalls[0].SetMaxHealth();
    }

    /// <summary>Those asleep in a house, rather than by the fire of the base.</summary>
    private static IEnumerable<Citizen> InBed() => CitizenManager.Instance.GetCitizens().Where(citizen =>
        citizen.ResidentBehaviour is { IsAtHome: true, SleepToken.SleepBuilding: var home }
        && home.Object != BuildingsManager.Instance.MainBase.Object);

    private static void Meet(this Newcomer newcomer, HeadlessGame game, string group, Action happening)
    {
        Staging.FillStores();
        happening();
        game.Wait(1);
        newcomer.PlayUntil(() => TipDatabase.Instance.TipGroupAlreadySeen(group));
    }
}
