/*
 * Turns the game's present state into single lines of text. Apart from what callers pass in, the
 * figures are read from the game's shared instances at the moment of the call, so an entry has to
 * be asked for while the outpost it describes is still the current one.
 */
namespace Verdigan.Playtest;

/// <summary>The morning's line about an outpost, for whoever tunes the numbers.</summary>
public static class Diary
{
    public static string Entry(int weakestWallPercent, double daysOfFood)
    {
        var (roster, buildings) = (CitizenManager.Instance, BuildingsManager.Instance);
        // Roles that nobody holds are left out of the line.
        var jobs = Enum.GetValues<JobRole>().Where(role => roster.CountOf(role) > 0)
            .Select(role => Brief(role, roster.CountOf(role)));
        var stock = InventoryManager.Instance.GetResourceStock().ToList().Select(pile => Brief(pile.Resource, pile.Amount));
        return string.Join(" | ",
            $"day {TimeController.Instance.CurrentDay}",
            $"people {roster.CitizenCount}/{roster.GetCitizenCapacity()}",
            $"base {buildings.BaseLevel}",
            $"walls {string.Join(',', buildings.BuiltWalls.Select(wall => wall.Level))} fell to {weakestWallPercent}%",
            string.Join(' ', jobs),
            string.Join(' ', stock),
            $"food for {daysOfFood:0.0} days",
            $"parts {CaravanPrestigeManager.Instance.CollectedParts.Count}",
            $"next {Builder.NextProject?.Name}");
    }

    public static string LastEntry(GameController.GameOverInfo cause)
    {
        // Only a fallen wall has details to tell; any other cause is written as starvation.
        if (cause is not GameController.WallDestroyedGameOver { Wall: var wall })
            return "lost: starved";

        // Each count prints as a pair of key and value, such as [Runner, 12].
        var attackers = wall.KniferZombieAssignmentProcessor.AllZombies.CountBy(zombie => zombie.ZombieConfig.TypeNameID);
        return $"lost: {wall.Location} wall of level {wall.Level} at {TimeController.Instance.CurrentHour}:00, with "
            + $"{wall.AttachedKnifeFighterCount} fighters and {wall.NumTurretsBuilt} turrets "
            + $"against {string.Join(' ', attackers)}";
    }

    public static string AchievementsStillLocked() =>
        "locked: " + string.Join(' ',
            AchievementsConfig.Asset.Achievements.Select(each => each.ID).Where(id => !AchievementsManager.IsUnlocked(id)));

    /// <summary>
    /// Keeps the first four letters, so WHEAT with 37.6 becomes whea:38. A name of fewer than four
    /// letters would throw.
    /// </summary>
    private static string Brief(Enum name, float amount) => $"{$"{name}"[..4].ToLowerInvariant()}:{amount:0}";
}
