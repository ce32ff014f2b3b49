/*
 * Checks the routes that PathFinder finds among rectangular blocks, by length, by exact points and
 * by sampling along them. The small cases go through Walk, which puts the start before the path
 * found. The crowded town instead keeps one finder and one list through a long run of searches.
 */
namespace Verdigan.Tests;

public sealed class PathFinderTests
{
    private static readonly Block House = new(new(-1, -1), new(1, 1));

    /// <summary>
    /// Round two corners is √2 + 2 + √2 = 4.83. The third case is √2 + 2 + 1 to reach (0, -1), then
    /// 0.1 straight in, which makes 4.51.
    /// </summary>
    [Theory]
    [InlineData(-3, 2, 3, 2, 6)] // clear past it
    [InlineData(-2, 0, 2, 0, 4.83f)] // round two corners
    [InlineData(0, 2, 0, -0.9f, 4.51f)] // to a spot just inside the far side, entered from that side
    [InlineData(-0.5f, 0, 0.5f, 0, 1)] // both ends inside
    public void The_path_is_the_shortest_that_keeps_out_of_the_house(float fromX, float fromY, float toX, float toY, float length)
    {
        var path = Walk([House], new(fromX, fromY), new(toX, toY));

        Assert.Equal(length, path.Zip(path.Skip(1), Vector2.Distance).Sum(), tolerance: 0.02f);
    }

    [Fact]
    public void A_walled_in_goal_is_still_reached()
    {
        // Four overlapping blocks close a ring round the open square from -1 to 1. With no way in,
        // the path is the goal alone, straight through the wall.
        Block[] pen =
            [new(new(-2, -2), new(2, -1)), new(new(-2, 1), new(2, 2)), new(new(-2, -2), new(-1, 2)), new(new(1, -2), new(2, 2))];

        Assert.Equal([new(5, 0), Vector2.Zero], Walk(pen, new(5, 0), Vector2.Zero));
    }

    [Fact]
    public void No_path_across_a_crowded_town_cuts_through_a_building()
    {
        var random = new Random(7);
        // The shift is below 0.34 across and 0.27 down, so blocks of 0.6 by 0.5 on a grid of 1
        // never touch and lanes stay open.
        var corners = Enumerable.Range(0, 80).Select(i => new Vector2(i % 10, i / 10) + Point() / 30);
        Block[] town = [.. corners.Select(corner => new Block(corner, corner + new Vector2(0.6f, 0.5f)))];
        var openGround = Enumerable.Range(0, 300).Select(_ => Point())
            .Where(point => !town.Any(block => block.Contains(point))).ToList();
        var finder = new PathFinder(town);
        // Reused by every search, so FindPath must replace what the list held before.
        List<Vector2> path = [];

        foreach (var (from, to) in openGround.Zip(openGround.Skip(1)))
        {
            finder.FindPath(from, to, path);

            Assert.Equal(to, path[^1]);
            // Pairs each point with the next, beginning at the start, which the path leaves out,
            // and samples each stretch at steps of a fiftieth.
            foreach (var (start, end) in path.Prepend(from).Zip(path))
                for (var along = 0f; along < 1; along += 0.02f)
                    Assert.DoesNotContain(town, block => block.Contains(Vector2.Lerp(start, end, along)));
        }

        Vector2 Point() => new(random.NextSingle() * 10, random.NextSingle() * 8);
    }

    private static List<Vector2> Walk(Block[] blocks, Vector2 from, Vector2 to)
    {
        List<Vector2> path = [];
        new PathFinder(blocks).FindPath(from, to, path);
        return [from, .. path];
    }
}
