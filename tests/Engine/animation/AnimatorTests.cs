/*
 * Runs animators and timelines in a headless engine and checks which events come, and in what
 * order. Clip builds a clip that writes its progress to pose and its start and end to heard, the
 * two fields that the asserts read.
 */
namespace Verdigan.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.EngineOnly();
    private readonly List<string> heard = [];
    private float pose;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_trigger_plays_its_state_once_with_every_event_even_within_one_long_frame()
    {
        var animator = Stage.Instantiate(new Animator().State("Idle").State("Pop", Clip(0.1f), next: "Idle")
            .On("Go", to: "Pop", from: "Idle"));
        animator.OnStateEntered += heard.Add;
        Time.Scale = 10;

        animator.SetTrigger("Go");
        // Set again before any frame has run, the trigger must still play Pop once.
        animator.SetTrigger("Go");
        game.Step(5);

        Assert.Equal(["Pop", "start", "end", "Idle"], heard);
        Assert.Equal(1, pose);
    }

    [Fact]
    public void An_animator_can_start_part_way_and_starts_over_when_activated_again()
    {
        var animator = Stage.Instantiate(new Animator { RealTime = true }.State("Burn", Clip(10)));
        Time.Scale = 0;
        animator.Restart(0.5f);
        game.Wait(1);
        // Started at half of ten seconds, one real second more gives 0.5 + 1/10 = 0.6, though
        // scaled time stands still.
        Assert.Equal(0.6f, pose, 0.01f);

        animator.Object.SetActive(false);
        animator.Object.SetActive(true);
        Assert.Equal(0, pose);
    }

    [Fact]
    public void A_timeline_plays_each_clip_in_its_place_and_finishes_once()
    {
        var timeline = Stage.Instantiate(new Timeline().Add(1, Clip(1)));
        timeline.OnFinished += () => heard.Add("finished");
        timeline.Play();
        game.Wait(0.9f);
        Assert.Empty(heard);

        // The clip fills seconds 1 to 2, so 3.9 seconds in all would also show a second finish.
        game.Wait(3);
        Assert.Equal(["start", "end", "finished"], heard);
    }

    /// <summary>
    /// The end is added before the start, so the order heard must come from their times.
    /// </summary>
    private AnimationClip Clip(float seconds) =>
        new AnimationClip(seconds).Track(progress => pose = progress).At(seconds, () => heard.Add("end"))
            .At(0, () => heard.Add("start"));
}
