/*
 * Checks the general tools that the game is built on: random numbers and seeds, choosing and
 * ordering of sequences, bell curves, singletons, tweens and object pools. The arithmetic tests
 * need no game and compare results with fixed values, while the last three start the bare engine,
 * because their objects have to be instantiated, stepped and destroyed. The random tests share one
 * example generator and work on copies of it, so their order does not matter.
 */
namespace Verdigan.Tests;

public sealed class ToolboxTests
{
    /// <summary>
    /// XorShiftRandom is copied on assignment and when passed on, so a draw from a copy leaves this
    /// one as it was, and each test starts from the same state.
    /// </summary>
    private static readonly XorShiftRandom Example = RandomTools.CreateQuorvaneApprovedRandom("abc", 42, 1, 2);

    /// <summary>
    /// These numbers are fixed on purpose. A change to the generator or to the seeding that alters
    /// one of them would make a saved seed produce a different map.
    /// </summary>
    [Fact]
    public void Seeds_and_draws_never_change_since_every_saved_map_depends_on_them()
    {
        var one = new XorShiftRandom(1);
        Assert.Equal([270369u, 67634689u, 2647435461u, 307599695u], [one.Advance(), one.Advance(), one.Advance(), one.Advance()]);

        Assert.Equal(3939329246673157648, RandomTools.CreateQuorvaneApprovedSeed("abc", 42, 1, 2));
        Assert.Equal(-2174284702153008956, RandomTools.CreateQuorvaneApprovedSeed("abc", 42));
        Assert.Equal(1706902606187431901, RandomTools.CreateQuorvaneApprovedSeed("abc", -5));

        // Two copies, so the whole number and the fraction are both drawn from the same state and
        // not one after the other.
        var (forInt, forFloat) = (Example, Example);
        Assert.Equal((2526230352, 5, 4934043f / 8388608), (Example.State, forInt.DrawIntBelow(10), forFloat.DrawUnitFloat()));
        Assert.Equal("aebdc", string.Concat(ListTools.Shuffle("abcde", Example)));
        Assert.Equal(18.344423f, StringHasher.HashToFloat("abc", 10, 20));
    }

    [Fact]
    public void A_weighted_choice_that_rounding_carries_past_the_end_takes_the_last_possible_element()
    {
        // Each of these is too small to take anything off the remainder, yet together they add to the total.
        float[] weights = [.. Enumerable.Repeat(2e-8f, 1000), 1, 0];
        var (generator, highest) = (Example, Example);
        // Keeps the generator as it stood before a draw of at least 0.999995, so the choice below
        // makes that same draw. Times the total of about 1.00002 it gives about 1.000015, and
        // taking off the weight of 1 at index 1000 still leaves something over. Index 1001 has
        // weight 0 and may never be chosen, so the answer must step back to 1000.
        do
            highest = generator;
        while (generator.DrawUnitFloat() < 0.999995f);

        weights.ChooseRandomViaDistribution(weight => weight, out var index, highest);
        Assert.Equal(1000, index);
    }

    /// <summary>
    /// The result is never enumerated here, so the check has to be made in the call itself and not
    /// when the first element is asked for. Assert.Throws accepts this exact exception type and no
    /// derived one. Weights that are all 0 are allowed, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void A_weighted_shuffle_refuses_weights_that_it_could_never_finish_with(float weight) =>
        Assert.Throws<ArgumentException>(() => "ab".ShuffleWithDistribution(_ => weight, Example));

    [Fact]
    public void Sequences_are_paired_chosen_from_and_interwoven()
    {
        // Two out of four gives six choices in the order of the source, where "ab" and "ba" count
        // as one. The lookup by index has to agree with that list from 0 to 5.
        var choices = "abcd".ChooseKPermutations(2).ToList();
        Assert.Equal(["ab", "ac", "ad", "bc", "bd", "cd"], choices.Select(choice => string.Concat(choice)));
        Assert.Equal(choices, Enumerable.Range(0, 6).Select(index => "abcd".GetNChooseKPermutationAtIndex(2, index)));

        // Neighbours change places two by two, and the 5, left without a partner, stays where it
        // is.
        Assert.Equal("21435", string.Concat("12345".ShufflePairs(1, Example)));
        Assert.Equal("abc", string.Concat("abc".ShuffleWithDistribution(_ => 0, Example)));
        string[] strands = ["123", "a", "xy"];
        // One element is taken from each strand in turn, and a strand that has run out is passed
        // over: 1 a x, then 2 y, then 3.
        Assert.Equal("1ax2y3", string.Concat(strands.SelectManyInterwoven(strand => strand)));
        Assert.Equal([('a', 'b'), ('b', 'c')], "abc".AllAdjacentPairs());
        // "b" and "c" are equally short, and the first of them wins.
        Assert.Equal("b", ListTools.MinBy(["aaa", "b", "c"], word => word.Length));
    }

    /// <summary>
    /// The first row spreads 4 over 6 bins and leaves two neighbouring bins empty, where taking
    /// both from one bin would have left it at -1. In the second row the single bin takes the whole
    /// count.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 0.5, 10, new[] { 1, 0, 0, 1, 1, 1 })]
    [InlineData(5, 1, 0.66, 0.5, new[] { 5 })]
    public void A_bell_curve_settles_its_remainder_at_the_peak_and_never_goes_below_nothing(
        int total, int bins, double peak, double spread, int[] expected) =>
        Assert.Equal(expected, MathsTools.DistributeBellCurve(total, bins, peak, spread));

    [Fact]
    public void Every_bell_curve_adds_up_to_its_count_without_a_negative_bin()
    {
        // Tries 7200 combinations: totals from 0 to 59, 1 to 30 bins, and four shapes whose peak
        // lies at either end or between.
        var splits = from total in Enumerable.Range(0, 60)
                     from bins in Enumerable.Range(1, 30)
                     from shape in new[] { (0.0, 0.5), (0.5, 10.0), (0.66, 0.5), (1.0, 3.0) }
                     select (total, bins, counts: MathsTools.DistributeBellCurve(total, bins, shape.Item1, shape.Item2));
        Assert.All(splits, split => Assert.Equal((split.total, true), (split.counts.Sum(), split.counts.All(count => count >= 0))));
    }

    [Fact]
    public void A_duplicate_singleton_removes_itself_and_a_destroyed_one_makes_way()
    {
        using var game = HeadlessGame.EngineOnly();
        var (first, second) = (Stage.Instantiate(new Lone()), Stage.Instantiate(new Lone()));
        // The second one is gone as soon as Instantiate returns, without a frame in between, and
        // the first stays current.
        Assert.Equal((first, false), (Lone.Current, second.Exists()));

        first.Object.DestroyNow();
        Assert.Null(Lone.Current);
        Assert.Same(Stage.Instantiate(new Lone()), Lone.Current);
    }

    [Fact]
    public void A_game_time_tween_stands_still_through_a_pause_and_ends_on_its_target()
    {
        using var game = HeadlessGame.EngineOnly();
        var (mover, finishes) = (Stage.Instantiate(new Lone()), 0);
        // The curve ends at 0.5, which would leave the mover halfway. It must still finish exactly
        // on the target, and call back once although the wait is far longer than the 0.1 of the
        // tween.
        mover.StartRoutine(
            AnimationTools.Animate(mover.Object, default, Vector2.One, Curve.Linear((0, 0), (1, 0.5f)), 0.1f, () => finishes++));

        Time.Scale = 0;
        game.Wait(2);
        Assert.Equal(Vector2.Zero, mover.Position);
        Time.Scale = 10;
        game.Wait(1);
        Assert.Equal((Vector2.One, 1), (mover.Position, finishes));
    }

    [Fact]
    public void A_pool_hands_out_its_newest_idle_object_however_it_was_switched_off()
    {
        using var game = HeadlessGame.EngineOnly();
        var pool = new ObjectPool<Pooled>(() => new Pooled(), parent: null, initialSize: 2);
        // The pool starts with two objects, so the third request has to make a new one.
        var (first, second, third) = (pool.Get(), pool.Get(), pool.Get());
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());

        // Two objects are switched off directly and one is released, and both ways make them
        // available again. The third comes back first although the second went idle after it.
        first.Object.SetActive(false);
        pool.Release(third);
        second.Object.SetActive(false);
        Assert.Same(third, pool.Get());

        // A destroyed object must not be handed out. With the first and third in use, the last
        // request therefore has to make a new one.
        second.Object.DestroyNow();
        Assert.Same(first, pool.Get());
        Assert.True(pool.Get() is { IsRunning: true } made && made != first && made != third);
    }

    private sealed class Lone : Singleton<Lone>;

    private sealed class Pooled : Component;
}
