/*
 * Binds one role to each call of the general roster operations CountOf, CanAdd, Add, CanRemove and
 * RemoveLast. No rule is kept here: a change to how hiring or removal works belongs in those
 * methods and then reaches every job at once.
 */
namespace Verdigan.Citizens;

// The roster's operations under the name of each job, for callers that mean one job in particular.
public sealed partial class CitizenManager
{
    public int BlacksmithCount => CountOf(JobRole.BLACKSMITH);
    public int DiggerCount => CountOf(JobRole.DIGGER);
    public int FarmerCount => CountOf(JobRole.FARMER);
    public int GuardCount => CountOf(JobRole.GUARD);
    public int HunterCount => CountOf(JobRole.HUNTER);
    /// <summary>
    /// Takes in the fighters on walls and the reserve alike. Evening out the walls divides this
    /// number: 7 fighters over 3 walls make 2 each, and the one left over goes to the weakest wall.
    /// </summary>
    public int KnifeFighterCount => CountOf(JobRole.KNIFE_FIGHTER);
    public int LumberjackCount => CountOf(JobRole.LUMBERJACK);
    public int MinerCount => CountOf(JobRole.MINER);
    public int ScavengerCount => CountOf(JobRole.SCAVENGER);
    public int SniperCount => CountOf(JobRole.SNIPER);
    public int WorkerCount => CountOf(JobRole.WORKER);

    /// <summary>
    /// True only with an unassigned citizen at hand, a tool in stock if the job needs one, and a
    /// place below the job's capacity if it has one.
    /// </summary>
    public bool CanAddBlacksmith() => CanAdd(JobRole.BLACKSMITH);
    public bool CanAddDigger() => CanAdd(JobRole.DIGGER);
    public bool CanAddFarmer() => CanAdd(JobRole.FARMER);
    public bool CanAddGuard() => CanAdd(JobRole.GUARD);
    public bool CanAddHunter() => CanAdd(JobRole.HUNTER);
    public bool CanAddKnifeFighter() => CanAdd(JobRole.KNIFE_FIGHTER);
    public bool CanAddLumberjack() => CanAdd(JobRole.LUMBERJACK);
    public bool CanAddMiner() => CanAdd(JobRole.MINER);
    public bool CanAddScavenger() => CanAdd(JobRole.SCAVENGER);
    public bool CanAddSniper() => CanAdd(JobRole.SNIPER);
    public bool CanAddWorker() => CanAdd(JobRole.WORKER);

    /// <summary>
    /// Add repeats the CanAdd check and, when it fails, logs a warning and returns without a
    /// result, so callers that must know the outcome have to ask first.
    /// </summary>
    public void AddBlacksmith() => Add(JobRole.BLACKSMITH);
    public void AddDigger() => Add(JobRole.DIGGER);
    public void AddFarmer() => Add(JobRole.FARMER);
    public void AddGuard() => Add(JobRole.GUARD);
    public void AddHunter(bool dontPlaySound = false) => Add(JobRole.HUNTER, dontPlaySound);
    /// <summary>
    /// This hire can be undone even after CanAdd said yes, when there is no wall to post the
    /// fighter to.
    /// </summary>
    public void AddKnifeFighter(bool dontPlaySound = false) => Add(JobRole.KNIFE_FIGHTER, dontPlaySound);
    public void AddLumberjack(bool dontPlaySound = false) => Add(JobRole.LUMBERJACK, dontPlaySound);
    public void AddMiner() => Add(JobRole.MINER);
    public void AddScavenger(bool dontPlaySound = false) => Add(JobRole.SCAVENGER, dontPlaySound);
    public void AddSniper() => Add(JobRole.SNIPER);
    public void AddWorker() => Add(JobRole.WORKER);

    /// <summary>
    /// Asks only whether anyone holds the job; capacity and tools play no part.
    /// </summary>
    public bool CanRemoveBlacksmith() => CanRemove(JobRole.BLACKSMITH);
    public bool CanRemoveDigger() => CanRemove(JobRole.DIGGER);
    public bool CanRemoveFarmer() => CanRemove(JobRole.FARMER);
    public bool CanRemoveGuard() => CanRemove(JobRole.GUARD);
    public bool CanRemoveHunter() => CanRemove(JobRole.HUNTER);
    public bool CanRemoveKnifeFighter() => CanRemove(JobRole.KNIFE_FIGHTER);
    public bool CanRemoveLumberjack() => CanRemove(JobRole.LUMBERJACK);
    public bool CanRemoveMiner() => CanRemove(JobRole.MINER);
    public bool CanRemoveScavenger() => CanRemove(JobRole.SCAVENGER);
    public bool CanRemoveSniper() => CanRemove(JobRole.SNIPER);
    public bool CanRemoveWorker() => CanRemove(JobRole.WORKER);

    /// <summary>
    /// With nobody in the job this logs an error and changes nothing. The knife fighters'
    /// counterpart stands with their wall rules, since hiring order alone does not decide who
    /// leaves.
    /// </summary>
    public void RemoveLastBlacksmith() => RemoveLast(JobRole.BLACKSMITH);
    public void RemoveLastDigger() => RemoveLast(JobRole.DIGGER);
    public void RemoveLastFarmer() => RemoveLast(JobRole.FARMER);
    public void RemoveLastGuard() => RemoveLast(JobRole.GUARD);
    public void RemoveLastHunter() => RemoveLast(JobRole.HUNTER);
    public void RemoveLastLumberjack() => RemoveLast(JobRole.LUMBERJACK);
    public void RemoveLastMiner() => RemoveLast(JobRole.MINER);
    public void RemoveLastScavenger() => RemoveLast(JobRole.SCAVENGER);
    public void RemoveLastSniper() => RemoveLast(JobRole.SNIPER);
    public void RemoveLastWorker() => RemoveLast(JobRole.WORKER);
}
