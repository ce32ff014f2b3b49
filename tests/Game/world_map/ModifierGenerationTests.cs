/*
 * Checks the sets of modifiers that are offered to the player: their size, their ratings and that
 * they go together. Most checks run ModifierSearch directly with a fixed seed, so a failure can be
 * repeated. One goes through ModifierGeneration, which answers by callback while the game is
 * stepped, and compares its ratings with a direct search from the same seed.
 */
using static Verdigan.WorldMap.ModifierSO.ModifierRating;
using static Verdigan.WorldMap.TargetBehaviour;

namespace Verdigan.Tests;

public sealed class ModifierGenerationTests : IDisposable
{
    /// <summary>
    /// Five modifiers, exactly five of them good, so no disadvantage may fill a place.
    /// </summary>
    private static readonly ModifierGenerationConfig Advantages =
        new() { GeneratedSetSize = 5, NumGoodTarget = new(5, ExactlyTargetNum) };

    private readonly HeadlessGame game = HeadlessGame.Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_site_of_every_mode_gets_a_full_offer_that_clashes_with_nothing()
    {
        var seed = 0u;
        foreach (var mode in DifficultyModesConfigSO.DifficultyModes)
        {
            foreach (var disadvantage in ModifierSO.GetAllModifiers(modifier => modifier.RatingValue < 0))
            {
                List<ModifierSO> context = [.. mode.ModifierSystemConfig.PermanentModifiers, disadvantage];
                // The seed grows with every search, so each pairing of mode and disadvantage has
                // its own, the same in each run.
                var offer = new ModifierSearch(Advantages, new(++seed))
                    .GenerateSet(3, context.ConvertAll(modifier => modifier.ID));

                Assert.Equal(5, offer.Distinct().Count(modifier => modifier.RatingValue > 0));
                Assert.InRange(offer.Count(modifier => modifier.Rating == HugeAdvantage_P3), 0, 1);
                // The offered modifier is taken out of the others first, because it is not
                // compatible with itself.
                Assert.All(offer, offered => Assert.All(context.Concat(offer.Except([offered])),
                    other => Assert.True(ModifierIncompatibilitySO.Asset.Compatible(offered, other))));
            }
        }
    }

    [Fact]
    public void Generations_started_in_one_frame_each_keep_their_own_ratings_and_answer_on_the_main_thread()
    {
        var (thread, ratings) = (Thread.CurrentThread, new SortedDictionary<uint, string>());
        // The seeds ascend, and the sorted dictionary lists its values by seed, so the two
        // sequences line up in the comparison whatever order the answers come in.
        uint[] seeds = [.. Enumerable.Range(1, 10).Select(seed => (uint)seed * 99991)];
        foreach (var seed in seeds)
        {
            // The next seed is set before the earlier generation has answered, so each must hold
            // on to the seed it started with.
            ModifierGeneration.InitialiseGenerationParameters(seed);
            // An answer on another thread is stored as an empty text, which then fails the
            // comparison.
            ModifierGeneration.GenerateModifierSet(Advantages, null, set =>
                ratings[seed] = Thread.CurrentThread == thread ? Describe(set.Select(modifier => modifier.Rating)) : "");
        }

        while (ratings.Count < seeds.Length)
            game.Step();

        Assert.Equal(seeds.Select(seed => Describe(new ModifierSearch(Advantages, new(seed)).GenerateRatingSlots(5) ?? [])),
            ratings.Values);

        // Sorting leaves the order within a set out of the comparison.
        static string Describe(IEnumerable<ModifierSO.ModifierRating> slots) => string.Join(' ', slots.Order());
    }

    [Fact]
    public void Targets_out_of_reach_fall_back_to_the_backup_ratings_and_then_to_nothing()
    {
        // Five advantages add up to at least 5, so a net rating of at most 0 rules them out. The
        // backup ratings add up to -2.
        var search = new ModifierSearch(Advantages with { MaxPlayerChosenNetRating = 0 }, new(1));
        Assert.Equal([-2, -1, -1, 1, 1], search.GenerateSet(0.01f, []).Select(modifier => modifier.RatingValue).Order());

        // One permitted modifier cannot fill five places, so the search logs an error and returns
        // an empty set.
        Assert.Empty(search.GenerateSet(0.01f, [], new Whitelist<string>([ModifierIds.MoreDeer])));
        game.ExpectError("Generation has failed!");
    }
}
