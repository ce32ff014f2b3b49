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
        Meet(TipGroups.Forge, forge.ToggleUpgradeMenu);
        Meet(TipGroups.Outsider, () => OutsiderGatherArea.Instance.SpawnOutsiders(1, shouldLeave: true));
        Meet(TipGroups.Trader, () =>
        {
            game.JumpTo(day: 8, Trader.TRADER_HOUR + 1);
            TraderManager.Instance.SendTrader(hasExtraSlot: true, isHighLevel: false);
        });
        Meet(TipGroups.Lightning, forge.OnHitByLightning);
        Meet(TipGroups.StarvedOutside, () =>
        {
            newcomer.PlayUntil(() => roster.GetCitizensInJob<Hunter>().Any(hunter => hunter.IsOutsideOutpost));
            roster.KillCitizen(roster.GetCitizensInJob<Hunter>().First(hunter => hunter.IsOutsideOutpost), new StarvationInfo());
        });
        Meet(TipGroups.FewAnimals, () => ground.ChangeAnimalPopulation(1 - ground.AnimalPopulation, isForestWakeupHour: false));
        Meet(TipGroups.WallCritical, () => registry.BuiltWalls[0].DamageWall(registry.BuiltWalls[0].CurrentHealth * 9 / 10));
        registry.BuiltWalls[0].SetMaxHealth();
        Meet(TipGroups.Harvest, () => Staging.Hire(JobRole.FARMER));

        void Meet(string group, Action happening)
        {
            Staging.FillStores();
            happening();
            game.Wait(1);
            newcomer.PlayUntil(() => TipDatabase.Instance.TipGroupAlreadySeen(group));
        }
    }
}
