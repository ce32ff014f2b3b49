/*
 * Walks a NavigationAgent through a stepped game to check that distance is kept across many short
 * legs, and that a path under way bends round a new obstacle.
 */
namespace Verdigan.Tests;

public sealed class NavigationAgentTests : IDisposable
{
    private readonly HeadlessGame engine = HeadlessGame.EngineOnly();
    /// <summary>
    /// Field initialisers run in order, so the engine is there before the walker is instantiated.
    /// </summary>
    private readonly NavigationAgent walker = Stage.Instantiate(new NavigationAgent());

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void Short_walks_one_after_another_lose_no_ground_at_any_speed(int timeScale)
    {
        var legs = 0;
        Time.Scale = timeScale;
        WalkOn();

        engine.Step(600 / timeScale);

        Assert.Equal(2, walker.Position.X, tolerance: 0.001f);

        // Arriving starts the next leg. At 0.2 a second a leg of 0.047 ends partway through a
        // frame, so the rest of that frame must go into the next leg.
        void WalkOn() => walker.MoveStraightTo(new Vector2(++legs * 0.047f, 0), speed: 0.2f, WalkOn);
    }

    [Fact]
    public void A_walker_goes_round_a_house_that_is_built_in_his_way()
    {
        var (goal, footprint, arrivals) = (new Vector2(2, 0), new Rect(0.8f, -0.3f, 0.4f, 0.6f), 0);
        walker.FollowPathTo(goal, speed: 1, () => arrivals++);
        engine.Wait(0.5f);

        // After half a second at speed 1 the walker is near 0.5, short of the house's edge at 0.8.
        Stage.Instantiate(new NavigationObstacle { Footprint = footprint });
        for (var frame = 0; frame < 180; frame++)
        {
            engine.Step();
            Assert.False(footprint.Contains(walker.Position));
        }

        Assert.Equal((goal, 1), (walker.Position, arrivals));
    }
}
