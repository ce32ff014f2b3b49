/*
 * Finds difficulty modes by ID or by position in one shared list. The Try methods report a miss as
 * false, while the OrDefault ones turn it into the default mode, so callers can pass a null or
 * unknown ID. A mode works out its own Order from the same list.
 */
namespace Verdigan.WorldMap;

/// <summary>The difficulty modes, from the easiest to the hardest.</summary>
public sealed class DifficultyModesConfigSO : ConfigAsset
{
    public static IReadOnlyList<DifficultyMode> DifficultyModes => ResourceAccess.DIFFICULTY_MODES_CONFIG.Asset.DifficultyLevels;

    /// <summary>
    /// Position here is the mode's Order: the third entry has two before it and so has Order 2.
    /// </summary>
    public required IReadOnlyList<DifficultyMode> DifficultyLevels { get; init; }

    /// <summary>
    /// One mode has to be marked as default, or First throws; with several marked, the easiest
    /// wins.
    /// </summary>
    public static DifficultyMode GetDefaultDifficultyMode() => DifficultyModes.First(mode => mode.IsDefault);

    /// <summary>
    /// IDs must be unique, since SingleOrDefault throws when two modes match.
    /// </summary>
    public static bool TryGetDifficultyMode(string? id, [NotNullWhen(true)] out DifficultyMode? mode) =>
        (mode = DifficultyModes.SingleOrDefault(candidate => candidate.ID == id)) is not null;

    /// <summary>
    /// A negative or too large order is a miss, not an exception.
    /// </summary>
    public static bool TryGetDifficultyMode(int order, [NotNullWhen(true)] out DifficultyMode? mode) =>
        (mode = DifficultyModes.ElementAtOrDefault(order)) is not null;

    public static DifficultyMode GetDifficultyModeOrDefault(string? id) =>
        TryGetDifficultyMode(id, out var mode) ? mode : GetDefaultDifficultyMode();

    public static DifficultyMode GetDifficultyModeOrDefault(int order) =>
        TryGetDifficultyMode(order, out var mode) ? mode : GetDefaultDifficultyMode();

    /// <summary>Fixes a run's save rules and the modifiers that are always in force in it.</summary>
    public sealed class DifficultyMode
    {
        public required string ID { get; init; }
        public required Sprite Sprite { get; init; }
        public required string NameLID { get; init; }
        public required string DescriptionLID { get; init; }
        public bool IsDefault { get; init; }
        public required GameSaveInterface.SaveSystemMode SaveSystemMode { get; init; }
        public ModifierSystemSettings ModifierSystemConfig { get; init; } = new();

        /// <summary>0 for the easiest mode.</summary>
        public int Order => DifficultyModes.TakeWhile(mode => mode != this).Count();

        public sealed class ModifierSystemSettings
        {
            public ModifierGenerationConfigSO? ModifierGenerationConfig { get; init; }
            public IReadOnlyList<ModifierSO> PermanentModifiers { get; init; } = [];
        }
    }
}
