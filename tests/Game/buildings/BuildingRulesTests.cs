/*
 * Pins down two pure calculations with worked tables: how a price modifier rounds, and how a
 * scavenging trip is cut into whole seconds.
 */
namespace Verdigan.Tests;

public sealed class BuildingRulesTests
{
    [Theory]
    [InlineData(4, 0.5f, 6)]
    [InlineData(1, 0.5f, 2)]
    [InlineData(1, 0.25f, 1)]
    [InlineData(5, 0.5f, 7)]
    [InlineData(2, -0.2f, 1)]
    [InlineData(15, -0.2f, 12)]
    public void A_modifier_moves_a_tools_price_by_whole_units(int cost, float share, int expected) =>
        Assert.Equal(expected, ModifiersInOutpost.ChangePrice(cost, share));

    /// <summary>
    /// In the second row a bag of 5 splits 36 job seconds into five searches of 7, and the last
    /// entry is 1.
    /// </summary>
    [Theory]
    [InlineData(5.4f, 4, new[] { 5, 9, 9, 9, 9, 4 })]
    [InlineData(0, 5, new[] { 0, 7, 7, 7, 7, 7, 1 })]
    public void A_scavenging_trip_has_one_search_for_each_piece_of_scrap(float extraWalk, float bag, int[] expected) =>
        Assert.Equal(expected, MiddleForestSection.ScavengingSeconds(extraWalk, bag, jobSeconds: 36, pace: 1));
}
