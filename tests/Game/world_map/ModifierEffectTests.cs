/*
 * Holds each modifier to its text by measuring the same thing in a plain outpost and in one under
 * that modifier. Promises pairs a modifier with a trial, which returns one number, and with the
 * direction in which that number must move. The theory takes the modifiers from this table and
 * runs their rows through Run, which founds a new outpost for each measurement. A separate test
 * compares the table with the game's full list of modifiers.
 */
using static Verdigan.Tests.OutpostTrials;
using static Verdigan.WorldMap.ModifierIds;

namespace Verdigan.Tests;

public sealed class ModifierEffectTests
{
    /// <summary>
    /// These equal the results of Math.Sign, which the comparison relies on.
    /// </summary>
    private const int More = 1;
    private const int Less = -1;

    /// <summary>
    /// The direction is that of the measured number, not of good or bad: FasterCitizens is Less
    /// because the walk takes fewer seconds. A modifier with several effects has a row for each, as
    /// HeavySnow does. Trials that need no game to drive ignore the argument and read the running
    /// outpost.
    /// </summary>
    private static readonly (string Modifier, int Direction, Func<HeadlessGame, float> Trial)[] Promises =
    [
        (TougherCitizens, More, HoursUntilFamineKills),
        (WeakerCitizens, Less, HoursUntilFamineKills),
        (DroppingLikeFlies, Less, HoursUntilFamineKills),
        (RepopulationDoctrine, More, _ => CitizenManager.Instance.GetNumberOfCitizensContributingToTheBirthRate()),
        (FasterCitizens, Less, SecondsToWalkTheTrack),
        (SlowerCitizens, More, SecondsToWalkTheTrack),
        (HardworkingCitizens, Less, SecondsToFellThreeTrees),
        (LazyCitizens, More, SecondsToFellThreeTrees),
        (NoUnassigning, Less, HuntersDismissed),
        (MoreOutsiders, More, OutsidersInFiveGroups),
        (FewerOutsiders, Less, OutsidersInFiveGroups),
        (ImpatientSurvivors, Less, OutsidersWaitingForABed),

        (StartBaseUpgrade, More, _ => BuildingsManager.Instance.MainBase.Level),
        (LongerFarmCycle, More, HoursUntilHarvest),
        (BiggerFarms, More, _ => FarmersOnOneFarm()),
        (BiggerWoodStores, More, _ => RoomForWood()),
        (MoreDeer, More, _ => Deer()),
        (LessDeer, Less, _ => Deer()),
        (ExpensiveTools, More, _ => CostOfEveryTool()),
        (CheaperTools, Less, _ => CostOfEveryTool()),
        (ExpensiveTrading, More, TradersPrices),
        (CheaperTrading, Less, TradersPrices),
        (OnlyBuildAtNighttime, Less, _ => UpgradesOpenByDay()),

        (TougherZombies, More, _ => Nights.Besiege("Normal")[0].CurrentHealth),
        (WeakerZombies, Less, _ => Nights.Besiege("Normal")[0].CurrentHealth),
        (SmarterZombies, More, _ => ZombiesDrawnByNoise()),
        (DumberZombies, Less, _ => ZombiesDrawnByNoise()),
        (FocusedHorde, More, _ => ShareOfHordeAtLongWalls()),
        (BarbedWire, More, WoundsFromABareWall),
        (ImprovedRepair, Less, WoodToMendTheWall),
        (OneShotOneKill, Less, BulletsToKillSixGiants),
        (BigAmmoBoxes, More, RoundsInAMachineGun),
        (FastTurrets, More, FastestTurnOfATurret),

        (ForeverWinter, More, DaysOfWinter),
        (LongWinters, More, DaysOfWinter),
        (NoWinter, Less, DaysOfWinter),
        (HeavySnow, More, _ => SeverityOf(WeatherController.WeatherType.Snowing)),
        (HeavySnow, More, SecondsToWalkThroughSnow),
        (StormWorld, More, _ => SeverityOf(WeatherController.WeatherType.Raining)),
        (StormWorld, More, HoursOf(WeatherController.WeatherType.Raining)),
        (RainWorld, More, HoursOf(WeatherController.WeatherType.Raining)),
        (RainWorld, Less, HoursOf(WeatherController.WeatherType.Drought)),
        (DroughtWorld, More, HoursOf(WeatherController.WeatherType.Drought)),
        (HeatStroke, Less, SurvivorsOfADrought),
    ];

    /// <summary>
    /// Distinct makes one case of a modifier with several rows; the test then goes through all of
    /// them.
    /// </summary>
    public static TheoryData<string> Modifiers => [.. Promises.Select(promise => promise.Modifier).Distinct()];

    [Theory, MemberData(nameof(Modifiers))]
    public void An_outpost_under_a_modifier_differs_from_a_plain_one_as_its_text_promises(string modifier) =>
        Assert.All(Promises.Where(promise => promise.Modifier == modifier), promise =>
        {
            // The plain run is over and its game disposed before the modified one starts, so the
            // two never share the game's static instances.
            var (plain, modified) = (Run(promise.Trial), Run(promise.Trial, modifier));
            // No difference gives sign 0 and fails as well. From 2 to 3 is sign 1, which is More.
            Assert.True(Math.Sign(modified - plain) == promise.Direction, $"{plain} became {modified}");
        });

    [Fact]
    public void No_modifier_is_left_without_a_promise()
    {
        using var game = HeadlessGame.Launch();
        // A modifier added to the game fails here until it gets a row in Promises.
        Assert.Empty(ModifierSO.GetAllModifiers().Select(modifier => modifier.ID)
            .Except(Promises.Select(promise => promise.Modifier)));
    }

    /// <summary>
    /// With no modifiers passed, the array is empty and the outpost is the plain one.
    /// </summary>
    private static float Run(Func<HeadlessGame, float> trial, params string[] modifiers)
    {
        using var game = HeadlessGame.InNewOutpost(Almanac.Modified(modifiers));
        // Both runs wait for the same state, one knife fighter, so that their trials start on
        // equal terms.
        game.WaitUntil(() => CitizenManager.Instance.KnifeFighterCount == 1);
        return trial(game);
    }
}
