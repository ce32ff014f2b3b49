namespace Verdigan.Tests;

public sealed class StampOfferTests
{
    /// <summary>Twice as many as any of the first five seeds needed on either mode.</summary>
    private const int Regions = 20;

    /// <summary>
    /// A region's first column can be settled anywhere and every site has a road in, so a run can found an outpost at any
    /// site, under its disadvantage and one of the advantages that it offers. A mode's own modifiers come with every outpost.
    /// </summary>
    [Theory]
    [InlineData("NORMAL", 1)]
    [InlineData("NORMAL", 2)]
    [InlineData("NORMAL", 3)]
    [InlineData("HARDCORE", 1)]
    [InlineData("HARDCORE", 2)]
    [InlineData("HARDCORE", 3)]
    public void Region_after_region_the_map_offers_every_stamp_at_some_site(string difficulty, int seed)
    {
        using var game = HeadlessGame.InNewOutpost(SavedGames.Outpost(difficulty), new HeadlessOptions { Seed = seed });
        GameController.Instance.Prestige();
        game.FollowCaravanToMap();

        var always = GameSaveInterface.CurrentDifficulty.ModifierSystemConfig.PermanentModifiers;
        HashSet<string> offered = [.. always.Select(modifier => modifier.ID)];
        for (var region = 0; region < Regions; region++)
        {
            // The page button stops at the run's own region, but the map goes on.
            if (region > 0)
                Journeys.Map.IncrementRegion();
            List<MapOutpost> sites = [.. Journeys.Sites.Skip(region == 0 ? 1 : 0)];
            game.AwaitOffers(sites);

            Assert.Equal(3, Journeys.Map.OutpostLocations.Count - (region == 0 ? 1 : 0));
            Assert.All(sites, site => Assert.True(site.AssociatedModifier is not null && site.ModifierSelection.Count > 0));
            foreach (var site in sites)
                offered.UnionWith(site.ModifierSelection.Append(site.AssociatedModifier!).Select(modifier => modifier.ID));
        }

        Assert.Equal(ModifierSO.GetAllModifiers().Select(modifier => modifier.ID).Order(), offered.Order());
    }
}
