/*
 * Builds the developer pages for citizens, walls, zombies and resources, each as a sequence of
 * widgets. The citizen and wall pages look up their manager once, while being built, and show a
 * notice if there is none. The zombie and resource buttons find theirs when pressed and are greyed
 * out without one. Readouts follow their values every frame, but the rows stand for the citizens
 * and walls that existed when the page was built.
 */
using static Verdigan.Shell.DeveloperControls;

namespace Verdigan.Shell;

// The pages about what is in the outpost.
public sealed partial class InGameDeveloperWindow
{
    private const string NotInGame = "Not in game scene...";
    private const float NameWidth = 150;

    /// <summary>
    /// The order is that of the buttons from left to right. The sign decides whether a button takes
    /// away or adds, here and in StockChanges.
    /// </summary>
    private static readonly int[] WallChanges = [-10, -100, 100, 10];
    private static readonly int[] StockChanges = [-100, -1000, 1000, 100];

    /// <summary>
    /// Read by the citizen readouts every frame, so switching it changes the rows in place.
    /// </summary>
    private bool showPreviousTypesOnUnassigned;

    /// <summary>
    /// Both lists of citizens are walked as the page is built, so someone recruited later gets no
    /// row until it is built again, while the text of existing rows stays current.
    /// </summary>
    private IEnumerable<ISceneNode> CitizenPage() =>
        CitizenManager.Current is not { } citizens ? [Header("Citizens"), Ui.Text(NotInGame)] :
    [
        Header("Citizens"),
        Readout(() => $"Starvation: {citizens.CitizenStarvationBuildup}/{GlobalVariables.STARVATION_DEFICIT_KILL_THRESHOLD}"),
        Header("Unassigned Citizens"),
        Line(
            Command("Add To Max", () => citizens.RecruitNewCitizen(citizens.GetRemainingCitizenCapacity)),
            Command("Add", () => citizens.RecruitNewCitizen()),
            Command("Kill", () => citizens.KillAnyUnassignedCitizen(new StarvationInfo())),
            Command(
                () => $"Show previous citizen types: {showPreviousTypesOnUnassigned}",
                () => showPreviousTypesOnUnassigned = !showPreviousTypesOnUnassigned)),
        .. citizens.GetUnassignedCitizens().Select(citizen => Readout(() =>
            showPreviousTypesOnUnassigned ? $"{Describe(citizen)} (prev: {citizen.PreviousType?.Name})" : Describe(citizen))),
        Header("Assigned Citizens"),
        Readout(() => $"Outside: {citizens.NoOfCitizensOutsideBase}"),
        .. citizens.GetCitizens().Select(citizen => Line(
            Readout(() => Describe(citizen)).Wide(NameWidth),
            Command("Kill", () => citizens.KillCitizen(citizen, new StarvationInfo())),
            Command("Unassign", () => citizens.UnassignCitizen(citizen)))),
    ];

    /// <summary>
    /// The name is that of the citizen's runtime class, so it tells the type of citizen even though
    /// the parameter is a plain Component.
    /// </summary>
    private static string Describe(Component citizen) =>
        $"{(citizen.Object.Get<ResidentBehaviour>().ShouldBeAwake ? "[AWAKE]" : "[ASLEEP]")} {citizen.GetType().Name}";

    /// <summary>
    /// Each change becomes a button whose amount is passed on as a positive number: -100 calls
    /// DamageWall(100) and +10 calls RepairWall(10). The format string writes the plus sign, which
    /// a plain number would lack.
    /// </summary>
    private static IEnumerable<ISceneNode> WallPage() => BuildingsManager.Current is not { } buildings
        ? [Ui.Text(NotInGame)]
        : buildings.BuiltWalls.Select(wall => Line(
        [
            Ui.Text($"{wall.Location}", Theme.Strong).Wide(110),
            Readout(() => $"HP: {wall.CurrentHealth} / {wall.MaxHealth}").Wide(110),
            Readout(() => $"RSC: {wall.RepairMaterial}").Wide(130),
            Readout(() => DescribeUrgency(buildings.CalculateRepairUrgency(wall))).Wide(80),
            Readout(() => $"RPU: {wall.RepairAmountPerUnitResource}").Wide(60),
            .. WallChanges.Select(change =>
                Command($"{change:+0;-0}", change < 0 ? () => wall.DamageWall(-change) : () => wall.RepairWall(change))),
        ]));

    /// <summary>From green through yellow to red.</summary>
    private static string DescribeUrgency(float urgency) =>
        Markup.Coloured($"URG: {urgency:0.000}", new Colour(Scalar.Clamp01(2 * urgency), Scalar.Clamp01(2 - 2 * urgency), 0));

    /// <summary>
    /// The cycle readout looks up the manager every frame and shows dots while there is none, so
    /// this page needs no check of its own.
    /// </summary>
    private static IEnumerable<ISceneNode> ZombiePage() =>
    [
        Readout(() => $"Cycle: {(ZombieManager.Current is { } horde ? horde.CurrentCycle : "...")}").Tinted(Theme.Accent),
        Line(
            Command<ZombieManager>("-1", horde => horde.CurrentCycle--),
            Command<ZombieManager>("+1", horde => horde.CurrentCycle++)),
        Header("Zombies"),
        Line(
            Command<ZombieManager>("Alert Random Zombie", AlertRandomZombie),
            Command<ZombieManager>("Kill All Zombies", horde => horde.KillAllZombies(byPlayer: true))),
    ];

    /// <summary>A zombie is alerted by coming upon a wall, so this turns one towards the outpost.</summary>
    private static void AlertRandomZombie(ZombieManager horde)
    {
        // The negated direction of its position points from the zombie back towards the origin. If
        // no zombie is left unalerted, nothing happens.
        if (horde.TryGetRandomNotAlertedZombie(out var zombie))
            zombie.MoveZombieTowardsMainRegion(-zombie.Position.Direction());
    }

    /// <summary>
    /// One row for each value of the Resource enum, so a new resource appears here by itself.
    /// Negative changes are spent through UseResources as positive amounts, positive ones gained.
    /// </summary>
    private static IEnumerable<ISceneNode> ResourcesPage() =>
    [
        Header("Resources"),
        .. Enum.GetValues<Resource>().Select(resource => Line(
        [
            Ui.Text($"{resource}").Wide(NameWidth),
            .. StockChanges.Select(change => Command<InventoryManager>($"{change:+0;-0}",
                change < 0 ? stock => stock.UseResources(resource, -change) : stock => stock.GainResources(resource, change))),
        ])),
    ];
}
