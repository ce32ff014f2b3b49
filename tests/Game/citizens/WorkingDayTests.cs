/*
 * Plays whole days in a headless outpost and checks what its citizens get done. One test compares
 * the wood cut in 24 hours at two game speeds, with WoodCutInADay starting and closing a game for
 * each. The other grows an outpost to 150 people and looks at every citizen each time RunUntil
 * evaluates its condition. It gathers who worked, who slept and when each last made progress in
 * local collections, and MayStandStill excuses those who are allowed to be idle.
 */
using static Verdigan.Core.GameController;

namespace Verdigan.Tests;

public sealed class WorkingDayTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Asks for the instance at each use, so nothing is held over from one game to the next.
    /// </summary>
    private static CitizenManager Roster => CitizenManager.Instance;

    [Fact]
    public void A_days_wood_at_the_fastest_speed_is_within_five_per_cent_of_a_days_at_normal_speed()
    {
        var (normal, fastest) = (WoodCutInADay(GameSpeed.NORMAL), WoodCutInADay(GameSpeed.ULTRA_FAST));

        output.WriteLine($"{normal} wood at normal speed, {fastest} at the fastest");
        Assert.InRange(fastest, 0.95f * normal, 1.05f * normal);
    }

    [Fact]
    public void Day_and_night_in_a_grown_outpost_everyone_works_sleeps_and_never_sticks()
    {
        using var game = HeadlessGame.InNewOutpost();
        Staging.GrowOutpost(population: 150);
        var lastProgress = new Dictionary<Citizen, (Vector2 Position, int? Work, float Time)>();
        HashSet<Citizen> worked = [], slept = [];
        // The run ends once Time.Now has moved on by 44 * 15 = 660.
        var end = Time.Now + 44 * 15;

        // The condition doubles as a probe: its assertions run at each evaluation, so a failure
        // ends the run at the moment the trouble shows.
        game.RunUntil(() =>
        {
            foreach (var citizen in Roster.GetCitizens())
                Watch(citizen);
            // The roster's own count must agree with a fresh count at each look, not only at the
            // end.
            Assert.Equal(Roster.GetCitizens().Count(citizen => citizen.IsOutsideOutpost), Roster.NoOfCitizensOutsideBase);
            return Time.Now >= end;
        }, hours: 45);

        Assert.All(Roster.GetCitizens().Where(citizen => citizen is Gatherer or Farmer or Miner or Blacksmith),
            citizen => Assert.Contains(citizen, worked));
        Assert.All(Roster.GetCitizens().Where(citizen => citizen is not Worker), citizen => Assert.Contains(citizen, slept));

        void Watch(Citizen citizen)
        {
            // With no job the comparison with null is false, so a gatherer carrying a load is
            // accepted as having worked too.
            if (citizen.CurrentJob?.StepsCompleted > 0 || citizen is Gatherer { Load: > 0 })
                worked.Add(citizen);
            if (citizen.IsAtSleepingPosition)
                slept.Add(citizen);

            // A null on either side makes the sum null, so a citizen without a job is judged by
            // position alone.
            var work = citizen.CurrentJob?.StepsCompleted + citizen.CurrentJob?.TimeThroughStep;
            var last = lastProgress.GetValueOrDefault(citizen);
            // Any change restarts the clock. One who last changed at time 100 may be unchanged at
            // 109 but fails at 110.
            if (MayStandStill(citizen) || last.Position != citizen.Position || last.Work != work)
                lastProgress[citizen] = (citizen.Position, work, Time.Now);
            else
                Assert.True(Time.Now - last.Time < 10, $"{citizen} is stuck at {citizen.Position}. {game.Describe()}");
        }
    }

    /// <summary>Sleepers, defenders at their posts, and hunters and workers with nothing to do.</summary>
    private static bool MayStandStill(Citizen citizen) => !citizen.Navigation.IsMoving && (citizen.ResidentBehaviour.ShouldBeAwake
        ? citizen is KnifeFighter or Guard or Sniper or ((Hunter or Worker) and { CurrentJob: null })
        : citizen.IsAtSleepingPosition);

    private static float WoodCutInADay(GameSpeed speed)
    {
        using var game = HeadlessGame.InNewOutpost();
        var stores = InventoryManager.Instance;
        BuildingsManager.Instance.MainBase.SetLevel(BuildingsManager.Instance.MainBase.MaxLevel);
        Staging.Hire(JobRole.LUMBERJACK, 15);
        stores.GainResources(Resource.MEAT, 100);
        // Emptying the store first makes the final stock the day's yield.
        stores.UseResources(Resource.WOOD, stores.GetResourceStock(Resource.WOOD));

        game.RunHours(24, speed);

        // A full store would cap both speeds at the same figure, and the comparison would then
        // prove nothing.
        Assert.True(stores.GetRemainingCapacity(Resource.WOOD) > 0);
        return stores.GetResourceStock(Resource.WOOD);
    }
}
