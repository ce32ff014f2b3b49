/*
 * Turns a night's zombie total into a table of counts per type and hour. The total grows with the
 * number of built walls, is split between the types by ratio, and each type's share is then spread
 * over its own hours. ZombieManager reads one slot of each array per hour.
 */
namespace Verdigan.Defence;

/// <summary>One kind of night: which zombies come, in what shares and in which hours.</summary>
public sealed class ZombieNightTypeSO : ConfigAsset
{
    /// <summary>The hours from 20:00 to 06:00.</summary>
    public const int NightHours = 11;

    public required IReadOnlyList<ZombieSpawnConfig> ZombieSpawnConfigs { get; init; }

    public ZombieSpawnInstructions GetZombieSpawnInstructionsForNight(
        ZombieSystemConfigSO systemCfg, int totalZombies, int numBuiltWalls)
    {
        // The base total covers one wall and each further wall adds a share: 100 zombies, 3 walls
        // and a multiplier of 0.5 give 100 + 100 = 200.
        var total = totalZombies + Scalar.Floor(systemCfg.ZombieCountMultiplierPerWall * (totalZombies * (numBuiltWalls - 1)));
        var ratioTotal = ZombieSpawnConfigs.Sum(config => config.Ratio);
        // Ratios are relative weights and need not sum to 1. Three equal ones split 10 into 3
        // each, and the zombie lost to rounding goes to a random type.
        var counts = ZombieSpawnConfigs.Select(config => Scalar.Floor(config.Ratio / ratioTotal * total)).ToArray();
        for (var unplaced = total - counts.Sum(); unplaced > 0; unplaced--)
            counts[Rng.Range(0, counts.Length)]++;

        var countsByType = new OrderedDictionary<string, int[]>();
        foreach (var (config, count) in ZombieSpawnConfigs.Zip(counts))
        {
            // The first entry for a type wins; a repeated one is dropped along with its count.
            if (!countsByType.TryAdd(config.ZombieType.TypeNameID, config.GenerateSpawnDistribution(count)))
                Log.Warning("There was a duplicate zombie type defined in this night's configuration!");
        }

        return new ZombieSpawnInstructions(countsByType);
    }

    /// <summary>Hours of the night, both included, counted from 1 for 20:00.</summary>
    public readonly record struct NightHour(int FirstHour, int LastHour);

    public readonly record struct ZombieSpawnInstructions(IReadOnlyDictionary<string, int[]> ZombieTypeCountOverHours);

    public sealed record ZombieSpawnConfig(ZombieTypeSO ZombieType, float Ratio, NightHour WithinHours)
    {
        /// <summary>Spreads a count evenly over this type's hours, and the remainder over them at random.</summary>
        public int[] GenerateSpawnDistribution(int thisZombieTypeCount)
        {
            var counts = new int[NightHours];
            var hours = WithinHours.LastHour - WithinHours.FirstHour + 1;
            if (hours < 1)
            {
                Log.Error("Total hours was less than 1. This shouldn't be the case! Using 1 instead.");
                return counts;
            }

            // The span writes through to counts. For hours 3 to 6 and 10 zombies it covers slots 2
            // to 5, each gets 2, and the other 2 fall at random. Hours outside 1 to 11 would throw
            // here.
            var ownHours = counts.AsSpan(WithinHours.FirstHour - 1, hours);
            ownHours.Fill(thisZombieTypeCount / hours);
            for (var unplaced = thisZombieTypeCount % hours; unplaced > 0; unplaced--)
                ownHours[Rng.Range(0, hours)]++;
            return counts;
        }
    }
}
