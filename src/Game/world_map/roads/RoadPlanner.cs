using RoadConnection = Verdigan.WorldMap.MapScreen.RoadConnection;

namespace Verdigan.WorldMap;

/// <summary>Chooses the roads between two neighbouring columns, so that none cross and no location is cut off.</summary>
public static class RoadPlanner
{
    private const float SteepRoadWeight = 0.25f;

    public static List<RoadConnection> Connect(int fromCount, int toCount, XorShiftRandom random)
    {
        List<RoadConnection> chosen = [];
        List<RoadConnection> remaining =
        [
            .. from start in Enumerable.Range(0, fromCount)
               from end in Enumerable.Range(0, toCount)
               select new RoadConnection(start, end),
        ];

        AddConnection(new RoadConnection(0, 0));
        if (remaining.Count > 0)
            AddConnection(new RoadConnection(fromCount - 1, toCount - 1));
        while (remaining.Count > 0 && HasNotYetMetConnectionRequirements())
            AddConnection(remaining.ChooseRandomViaDistribution(Weight, out _, random));
        return chosen;

        void AddConnection(RoadConnection road)
        {
            chosen.Add(road);
            remaining.RemoveAll(road.IsIncompatibleWith);
        }

        // Two roads must meet somewhere, or the columns could be joined by parallel lines that offer no choice.
        bool HasNotYetMetConnectionRequirements() =>
            chosen.DistinctBy(road => road.FromIndex).Count() < fromCount
            || chosen.DistinctBy(road => road.ToIndex).Count() < toCount
            || chosen.Count == toCount;
    }

    private static float Weight(RoadConnection road) => Math.Abs(road.ToIndex - road.FromIndex) <= 1 ? 1 : SteepRoadWeight;
}
