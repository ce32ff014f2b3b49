/*
 * Turns a cycle's configuration into what one night needs: the kinds of night it may be and how
 * many zombies it brings. TryGetNightConfig picks a cycle and calls Night; Select then checks the
 * drawn or saved index before it is used on PossibleNights. Plan puts the checked night into a
 * CurrentNightInstructions, which looks zombie types up by their ID.
 */
namespace Verdigan.Defence;

public sealed partial class ZombieSystemConfigSO
{
    /// <summary>The night that spawned a zombie. The blood moon is night 0 of its cycle.</summary>
    public readonly record struct SpawnInfo(int Cycle, int CycleNight, int NightConfigSelected);

    public readonly record struct CycleNightConfig(int TotalZombieCount);

    public sealed record CycleConfig(
        CycleConfigSO Config,
        CycleNightConfig Night1,
        CycleNightConfig Night2,
        CycleNightConfig Night3,
        CycleNightConfig Night4,
        CycleNightConfig BloodMoon)
    {
        /// <summary>
        /// The extra zombies are added to the night's own total, so 40 with 10 extra gives 50. A
        /// night outside 0 to 4 throws, and TryGetNightConfig lets that exception through instead
        /// of returning false.
        /// </summary>
        public CycleNightInstructions Night(int cycleNight, int extraZombies)
        {
            var (kinds, size) = cycleNight switch
            {
                0 => (Config.BloodMoon, BloodMoon),
                1 => (Config.Night1, Night1),
                2 => (Config.Night2, Night2),
                3 => (Config.Night3, Night3),
                4 => (Config.Night4, Night4),
                _ => throw new ArgumentException($"{cycleNight} is not a valid night in a cycle."),
            };
            return new CycleNightInstructions(kinds.PossibleNights, size.TotalZombieCount + extraZombies);
        }
    }

    public readonly record struct CycleNightInstructions(IReadOnlyList<ZombieNightTypeSO> PossibleNights, int TotalZombieCount)
    {
        /// <summary>A usable index for a selection, which an old save may have made from a longer list.</summary>
        public int? Select(int selection)
        {
            // With an empty list even index 0 would fail, so null tells Plan and
            // TryGetZombieConfigFromNight to give up.
            if (PossibleNights.Count == 0)
            {
                Log.Error("No possible night config were specified!");
                return null;
            }

            if (selection >= 0 && selection < PossibleNights.Count)
                return selection;

            // Selection 3 in a list of two becomes 0, and Plan writes that 0 back into the
            // SpawnInfo.
            var names = string.Concat(PossibleNights.Select(night => $"{night.AssetName}, "));
            Log.Warning($"Night config selection {selection} was out of index in {names}. Selecting first from array instead.");
            return 0;
        }
    }

    /// <summary>The night being spawned.</summary>
    public sealed record CurrentNightInstructions(
        ZombieNightTypeSO.ZombieSpawnInstructions Instructions,
        IReadOnlyDictionary<string, ZombieTypeSO> ZombieConfigs,
        SpawnInfo ZombieSpawnInfo)
    {
        public bool ZombieConfigExists(string id) => ZombieConfigs.ContainsKey(id);

        /// <summary>
        /// Throws when the ID is absent, where TryGetZombieConfig logs and returns false.
        /// </summary>
        public ZombieTypeSO GetZombieConfig(string id) => ZombieConfigs[id];

        public bool TryGetZombieConfig(string id, [NotNullWhen(true)] out ZombieTypeSO? type)
        {
            if (!ZombieConfigs.TryGetValue(id, out type))
                Log.Error("Could not find zombie type!");
            return type is not null;
        }
    }
}
