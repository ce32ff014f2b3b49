/*
 * Settles how each location of the shown region looks, whether it can be chosen and which
 * advantages it offers. UpdateStateOfOutpostsAndRoads takes the columns in order, asks
 * FindLostOutpost for a site whose file is gone, and leaves the other locations to StateOf. A
 * location with a modifier then gets its offer through a callback. The pen copies of the roads
 * come last, since they depend on the outposts at both ends.
 */
using static Verdigan.WorldMap.MapOutpost;
using static Verdigan.WorldMap.ModifierSO.ModifierRating;

namespace Verdigan.WorldMap;

// What each location shows, whether it can be settled, and what it offers.
public sealed partial class MapScreen
{
    /// <summary>
    /// At least none, which is met by whatever count comes up.
    /// </summary>
    private static readonly NumTarget AnyNumber = new(0, TargetBehaviour.AtLeastTargetNum);

    /// <summary>Starts the search for a location's advantages: the worse its disadvantage, the more and the better.</summary>
    public static void GenerateAvailableModifierSelection(
        ModifierSO.ModifierRating outpostRating, HashSet<string> currentAssociatedModifiers, XorShiftRandom random,
        Action<List<ModifierSO>> onGeneratedAction)
    {
        // The three pairs become ratings 1, 2 and 3. The weights do not add up to 1 (the huge row
        // gives 1.06), so they are not percentages. An advantage as the outpost's rating throws,
        // so a location's own modifier must be a disadvantage.
        var config = outpostRating switch
        {
            HugeDisadvantage_N3 => Offer(size: 5, (0.43f, UpTo(2)), (0.43f, AnyNumber), (0.2f, UpTo(2))),
            LargeDisadvantage_N2 => Offer(size: 4, (0.53f, UpTo(2)), (0.5f, AnyNumber), (0.03f, UpTo(1))),
            SmallDisadvantage_N1 => Offer(size: 3, (1, AnyNumber), (0.1f, UpTo(1)), (0.01f, UpTo(1))),
            _ => throw new ArgumentOutOfRangeException(nameof(outpostRating), outpostRating, null),
        };
        // Must come before GenerateModifierSet, which is not handed the random generator itself.
        ModifierGeneration.InitialiseGenerationParameters(random);
        ModifierGeneration.GenerateModifierSet(config, currentAssociatedModifiers, onGeneratedAction);
    }

    public void UpdateStateOfOutpostsAndRoads()
    {
        foreach (var (column, locations) in outpostLocations.Index())
        {
            // Reads HasOutpost in the column before, so the columns must be gone through in
            // ascending order.
            var lost = FindLostOutpost(column);
            foreach (var location in locations)
            {
                var isLost = location == lost?.Site;
                location.InitialiseAsLostOutpost(isLost ? lost?.Facts : null);
                var (image, interaction) = isLost ? (ImageState.SaveFileOutpost, InteractionState.Alive) : StateOf(location, column);
                location.InitialiseState(image, interaction);
                // The offer leaves out what the run has anyway and the location's own modifier.
                // Seeding by column and index gives the same offer at each redraw.
                if (location.AssociatedModifier is { } modifier)
                    GenerateAvailableModifierSelection(
                        modifier.Rating, [.. PermanentModifiers.Select(permanent => permanent.ID), modifier.ID],
                        RandomFor("LOCATION_AVAILABLE_MODIFIERS", column, location.IndexInColumn),
                        location.GiveModifierSelection);
            }
        }

        foreach (var (layer, roads) in roadConnections.Index())
        {
            // Layer n joins column n to column n + 1: in layer 1, the road (2, 0) runs from
            // location 2 of column 1 to location 0 of column 2.
            foreach (var ((from, to), drawn) in roads)
                drawn.PenCopy.ShownIf(outpostLocations[layer][from].HasOutpost && outpostLocations[layer + 1][to].HasOutpost);
        }
    }

    private static NumTarget UpTo(int count) => new(count, TargetBehaviour.UpToTargetNum);

    /// <param name="ratings">For small, large and huge advantages.</param>
    private static ModifierGenerationConfig Offer(int size, params (float Weight, NumTarget Target)[] ratings) => new()
    {
        GeneratedSetSize = size,
        NumberPlayerWillChoose = 1,
        NumGoodTarget = new NumTarget(size, TargetBehaviour.ExactlyTargetNum),
        RatingGenerationWeights = ratings.Index().ToDictionary(rating => rating.Index + 1, rating => rating.Item.Weight),
        NumRatingTargets = ratings.Index().ToDictionary(rating => rating.Index + 1, rating => rating.Item.Target),
    };

    /// <summary>
    /// With active column 2, columns 3 and on are blank, column 2 depends on the scene, and columns
    /// 0 and 1 show their saved outposts. In a completed region the active column lies beyond the
    /// last one, so the whole region counts as past.
    /// </summary>
    private (ImageState, InteractionState) StateOf(MapOutpost location, int column)
    {
        if (column > ActiveColumnIndexInRegion)
            return (ImageState.NoOutpost, InteractionState.Alive);

        var isActive = column == ActiveColumnIndexInRegion;
        if (isActive && IsInMapScene)
        {
            // Where a lost outpost stood is lost with it, and so is the road taken from there.
            var isOpen = isChoosingNewLocation
                && (column == 0 || allPrestigedOutpostSaveFiles[^1] is null || RoadFromLastOutpostTo(location) is not null);
            return (ImageState.NoOutpost, isOpen ? InteractionState.Alive_Selectable : InteractionState.Dead);
        }

        // Without a save file the left side is null, which equals no index, so the location is
        // dead.
        return location.SaveFileToRepresent?.OutpostCreationInfo.IndexInMapColumn == location.IndexInColumn
            ? (isActive ? ImageState.CurrentGameSceneOutpost : ImageState.SaveFileOutpost, InteractionState.Alive)
            : (ImageState.NoOutpost, InteractionState.Dead);
    }

    /// <summary>For a location of the active column. There is none into a region's first column.</summary>
    private MapRoad? RoadFromLastOutpostTo(MapOutpost location)
    {
        // The column is tested first because the list may be empty in a run's first column, where
        // [^1] would throw.
        if (ActiveColumnIndexInRegion <= 0 || allPrestigedOutpostSaveFiles[^1]?.OutpostCreationInfo is not { } last)
            return null;

        var road = new RoadConnection(last.IndexInMapColumn, location.IndexInColumn);
        return roadConnections[ActiveColumnIndexInRegion - 1].GetValueOrDefault(road)?.Road;
    }
}
