/*
 * Checks the order in which components get their callbacks as scenes load, objects are switched on
 * and off, and things are destroyed. Probes write each callback into the shared diary, and Told
 * reads it out and empties it, so an assertion covers only what happened since the last one. Some
 * callbacks come at once and others only with a step of the engine, so where the steps stand is
 * part of each test.
 */
namespace Verdigan.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessGame engine = HeadlessGame.EngineOnly();
    private readonly List<string> diary = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_scene_is_created_then_activated_then_started_after_the_old_one_is_gone()
    {
        var old = Stage.Instantiate(Probe("old"));
        var survivor = Stage.Instantiate(new SceneObject("Survivor") { SurvivesSceneChanges = true });
        AssetCatalogue.AddScene("Tests/Pair", () => [Probe("a"), Probe("b")]);
        var load = Stage.LoadScene("Tests/Pair", allowActivation: false);
        engine.Step(3);
        Assert.True(old.Exists() && !load.IsDone);
        // Drops what the old scene told while it ran, so that the diary holds the change of scene
        // alone.
        diary.Clear();

        load.AllowActivation = true;
        engine.Step();

        // A single step makes the whole change and runs the new scene's first frame, each stage
        // passing over both objects before the next begins.
        Assert.Equal("old deactivated, old destroyed, a created, b created, a activated, b activated, "
            + "a first, b first, a frame, b frame, a after, b after", Told());
        Assert.True(load.IsDone && survivor.Exists() && !old.Exists());
    }

    [Fact]
    public void Callbacks_wait_for_an_inactive_parent_and_a_disabled_component_is_only_created()
    {
        var disabled = new Probe("off", diary) { Enabled = false };
        var parent = Stage.Instantiate(new SceneObject("Parent").Inactive().Holding(Probe("child"), disabled));
        engine.Step();
        Assert.Equal("", Told());

        parent.SetActive(true);
        // Being created waits for the parent only, while being activated also needs the component
        // to be enabled.
        Assert.Equal("child created, off created, child activated", Told());

        disabled.Enabled = true;
        parent.SetActive(false);
        engine.Step();
        // Both are switched off before the step, so neither has a first frame to tell of.
        Assert.Equal("off activated, child deactivated, off deactivated", Told());
    }

    [Fact]
    public void Destruction_is_immediate_deferred_or_timed()
    {
        var (now, deferred, timed) =
            (Stage.Instantiate(Probe("now")), Stage.Instantiate(Probe("deferred")), Stage.Instantiate(Probe("timed")));

        now.Object.DestroyNow();
        deferred.Object.Destroy();
        timed.Object.Destroy(afterSeconds: 1);
        // Only DestroyNow acts within the call; a plain Destroy leaves the object there until the
        // engine steps.
        Assert.Equal((false, true, true), (now.Exists(), deferred.Exists(), timed.Exists()));

        engine.Wait(0.9f);
        Assert.Equal((false, true), (deferred.Exists(), timed.Exists()));

        engine.Wait(0.2f);
        Assert.False(timed.Exists());
    }

    [Fact]
    public void An_object_that_destroys_itself_while_being_created_is_never_activated()
    {
        var doomed = new SceneObject("Doomed");
        // The first probe destroys its own object from inside its creation, so b is never created
        // and has no destruction to tell of either.
        Stage.Instantiate(doomed.With(new Probe("a", diary) { WhenCreated = doomed.DestroyNow }, Probe("b")));
        engine.Step();

        Assert.Equal("a created, a destroyed", Told());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_rest_go_on()
    {
        // Made before the good probe, so that its exception comes while the other still has its
        // frame to run.
        Stage.Instantiate(new Probe("bad", diary) { EachFrame = () => throw new InvalidOperationException("Splinter") });
        Stage.Instantiate(Probe("good"));

        engine.Step();

        engine.ExpectError("Splinter");
        Assert.Contains("good frame", diary);
    }

    [Fact]
    public void A_child_follows_its_parents_place_turn_and_scale()
    {
        var child = new SceneObject("Child").At(1, 0);
        var parent = Stage.Instantiate(new SceneObject("Parent").At(5, 5).Holding(child));
        Assert.Equal(new Vector2(6, 5), child.Position);

        parent.Scaled(2).Turned(90);
        // The child's (1, 0) is scaled to (2, 0), turned to (0, 2) and added to (5, 5).
        Assert.True(child.Position.IsNear(new Vector2(5, 7)));

        child.Position = new Vector2(1, 5);
        // Setting the world position works backwards: (-4, 0) from the parent, turned back to (0,
        // 4) and halved.
        Assert.True(child.LocalPosition.IsNear(new Vector2(0, 2)));
    }

    private Probe Probe(string name) => new(name, diary);

    private string Told()
    {
        var told = string.Join(", ", diary);
        diary.Clear();
        return told;
    }
}
