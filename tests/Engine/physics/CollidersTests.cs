namespace Verdigan.Tests;

public sealed class CollidersTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.EngineOnly();
    private readonly List<Collider> found = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Queries_find_running_colliders_where_they_are_now_on_the_layers_asked_for()
    {
        var box = Stage.Instantiate(
            new BoxCollider { Area = new Rect(0, 0, 1, 1), Layer = CollisionLayers.Buildings }.At(1, 0).Scaled(2));
        var circle = Stage.Instantiate(new CircleCollider { Radius = 0.5f, Layer = CollisionLayers.Characters }.At(3, 2));

        Colliders.OverlapPoint(new Vector2(2.9f, 1.9f), found);
        Assert.Equal<Collider>([box, circle], found);
        Colliders.OverlapPoint(new Vector2(2.9f, 1.9f), found, CollisionLayers.Characters);
        Assert.Equal([circle], found);

        // Level with both sides of the box, but short of its corner.
        Colliders.OverlapCircle(new Vector2(0.2f, -0.8f), 1, found);
        Assert.Empty(found);

        circle.Position = new Vector2(0.2f, -2.2f);
        box.Enabled = false;
        game.Step();
        Colliders.OverlapCircle(new Vector2(0.2f, -0.8f), 1.2f, found);
        Assert.Equal([circle], found);
    }

    [Fact]
    public void A_sensor_reports_a_contact_once_each_time_it_begins()
    {
        var sensor = Stage.Instantiate(new BoxCollider { Area = new Rect(-1, -1, 2, 2) }.Add(new ContactSensor()));
        var ball = Stage.Instantiate(new CircleCollider { Radius = 0.5f });
        sensor.OnContact += found.Add;

        foreach (var x in (float[])[2, 1.4f, 0, 2, 1])
        {
            ball.Position = new Vector2(x, 0);
            game.Step(2);
        }

        Assert.Equal([ball, ball], found);
    }
}
