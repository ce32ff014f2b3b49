/*
 * Works out how many of the citizens awake can be fed from the stocks, and from that the food used
 * and the number left hungry.
 */
namespace Verdigan.Citizens;

/// <summary>Who eats what in one hour. Only those who are awake eat, and meat goes before wheat.</summary>
public readonly record struct CitizensToFeedInfo(int CitizensToFeedWithMeat, int CitizensToFeedWithWheat, int TotalCitizensAwake)
{
    public float MeatToConsume => CitizensToFeedWithMeat * GlobalVariables.CITIZEN_MEAT_CONSUMPTION;
    public float WheatToConsume => CitizensToFeedWithWheat * GlobalVariables.CITIZEN_WHEAT_CONSUMPTION;
    public int TotalFed => CitizensToFeedWithMeat + CitizensToFeedWithWheat;
    public int TotalUnfed => TotalCitizensAwake - TotalFed;

    public static CitizensToFeedInfo Plan(float meat, float wheat, int awake)
    {
        // The cast drops part portions. If a portion of either food were 0.5, then 2 meat, 1.5
        // wheat and 10 awake would give 4 fed with meat, 3 with wheat and 3 unfed.
        var withMeat = Math.Min((int)(meat / GlobalVariables.CITIZEN_MEAT_CONSUMPTION), awake);
        var withWheat = Math.Min((int)(wheat / GlobalVariables.CITIZEN_WHEAT_CONSUMPTION), awake - withMeat);
        return new CitizensToFeedInfo(withMeat, withWheat, awake);
    }
}
