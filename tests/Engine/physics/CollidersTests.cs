/*
 * Checks which colliders the overlap queries return, in what order and how fresh their positions
 * are, and when a sensor reports a contact. Queries fill the shared list found, replacing what it
 * held, so each assertion reads the latest answer only. Moves are followed by a step wherever the
 * new place has to be seen.
 */
namespace Verdigan.Tests;

public sealed class CollidersTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.EngineOnly();
    private readonly List<Collider> found = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Queries_find_running_colliders_where_they_are_now_on_the_layers_asked_for()
    {
        // Moved by 1 and scaled by 2, the box covers x from 1 to 3 and y from 0 to 2, so the point
        // asked for is inside both it and the circle.
        var box = Stage.Instantiate(
            new BoxCollider { Area = new Rect(0, 0, 1, 1), Layer = CollisionLayers.Buildings }.At(1, 0).Scaled(2));
        var circle = Stage.Instantiate(new CircleCollider { Radius = 0.5f, Layer = CollisionLayers.Characters }.At(3, 2));

        Colliders.OverlapPoint(new Vector2(2.9f, 1.9f), found);
        Assert.Equal<Collider>([box, circle], found);
        Colliders.OverlapPoint(new Vector2(2.9f, 1.9f), found, CollisionLayers.Characters);
        Assert.Equal([circle], found);

        // Level with both sides of the box, but short of its corner.
        Colliders.OverlapCircle(new Vector2(0.2f, -0.8f), 1, found);
        // The corner at (1, 0) is √(0.8² + 0.8²) = 1.13 away, beyond the radius of 1.
        Assert.Empty(found);

        circle.Position = new Vector2(0.2f, -2.2f);
        box.Enabled = false;
        game.Step();
        // A radius of 1.2 would now reach that corner, so only being disabled keeps the box out.
        // The circle is 1.4 away, within 1.2 + 0.5.
        Colliders.OverlapCircle(new Vector2(0.2f, -0.8f), 1.2f, found);
        Assert.Equal([circle], found);
    }

    [Fact]
    public void A_crowd_is_answered_oldest_first_as_it_stands_at_the_frames_first_question()
    {
        var random = new Random(7);
        // One wide box sits in the middle of the small circles, so an answer that grouped
        // colliders by shape or size would come out in the wrong order.
        var crowd = Enumerable.Range(0, 400).Select(Collider (i) => i == 150
            ? Stage.Instantiate(new BoxCollider { Area = new Rect(-2, -2, 4, 0.5f) })
            : Stage.Instantiate(new CircleCollider { Radius = 0.02f, Layer = CollisionLayers.Characters }
                .At(random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3))).ToList();
        var straggler = Stage.Instantiate(new CircleCollider { Radius = 0.02f }.At(5000, -5000));
        game.Step();

        (Vector2 Centre, float Radius)[] questions = [(new(0.3f, -1.6f), 0.5f), (new(-2.9f, 2.9f), 0.24f), (new(1, 1), 1.6f)];
        foreach (var (centre, radius) in questions)
        {
            Colliders.OverlapCircle(centre, radius, found);
            // Asking each collider in turn, in the order of creation, gives the answer that the
            // query must match.
            Assert.Equal(crowd.Where(collider => collider.Overlaps(centre, radius)), found);
            Assert.NotEmpty(found);
        }

        // Within the frame, one that stops is gone at once and one that starts is found, but one that moves is not.
        var (gone, late) = (found[0], Stage.Instantiate(new CircleCollider { Radius = 0.02f }.At(1, 1)));
        // This is the oldest collider in the last answer, so it would have come first in the next
        // one.
        gone.Object.SetActive(false);
        straggler.Position = new Vector2(1, 1.01f);
        Colliders.OverlapCircle(new Vector2(1, 1), 1.6f, found);
        Assert.Equal([.. crowd.Where(collider => collider != gone && collider.Overlaps(new Vector2(1, 1), 1.6f)), late], found);
        game.Step();
        Colliders.OverlapCircle(new Vector2(1, 1), 0.1f, found);
        // After the step the straggler is found at its new place, and before the late one because
        // it was made earlier.
        Assert.Equal([.. crowd.Where(collider => collider.Overlaps(new Vector2(1, 1), 0.1f)), straggler, late], found);

        // No step follows, so a change of layer must count within the same frame.
        late.Layer = CollisionLayers.Listeners;
        Colliders.OverlapCircle(new Vector2(1, 1), 0.1f, found, CollisionLayers.Listeners);
        Assert.Equal([late], found);
    }

    [Fact]
    public void A_sensor_reports_a_contact_once_each_time_it_begins()
    {
        var sensor = Stage.Instantiate(new BoxCollider { Area = new Rect(-1, -1, 2, 2) }.Add(new ContactSensor()));
        var ball = Stage.Instantiate(new CircleCollider { Radius = 0.5f });
        sensor.OnContact += found.Add;

        foreach (var x in (float[])[2, 1.4f, 0, 2, 1])
        {
            // The ball touches while x is within 1.5 of the centre: contact begins at 1.4, lasts
            // through 0, ends at 2 and begins again at 1, hence two reports.
            ball.Position = new Vector2(x, 0);
            game.Step(2);
        }

        Assert.Equal([ball, ball], found);
    }
}
