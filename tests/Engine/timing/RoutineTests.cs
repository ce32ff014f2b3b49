/*
 * Checks when routines start, resume and end, by stepping a headless engine by hand. Routines run
 * on one Probe, and it and Steps write into the same diary, so the order of entries shows how
 * routines and frame callbacks interleave. Time.Scale sets game time apart from the real time that
 * engine.Wait passes.
 */
namespace Verdigan.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessGame engine = HeadlessGame.EngineOnly();
    private readonly List<string> diary = [];
    private readonly Probe owner;

    public RoutineTests()
    {
        owner = Stage.Instantiate(new Probe("owner", diary));
        engine.Step();
        // Drops what the owner noted in its first step, so each test starts from an empty diary.
        diary.Clear();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_routine_starts_at_once_and_resumes_between_the_frame_callbacks()
    {
        owner.StartRoutine(Steps(Wait.Until(() => true), Wait.For(Steps()), Wait.Frame, Wait.EndOfFrame));
        // The second "0" is the nested Steps(), which ends at once; Wait.Frame is the first wait
        // to hold.
        Assert.Equal(["0", "1", "0", "2"], diary);
        diary.Clear();

        engine.Step();

        Assert.Equal(["owner frame", "3", "owner after", "4"], diary);
    }

    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(10, 0.7f)]
    [InlineData(10, 0.05f)]
    public void Waits_handed_from_routine_to_routine_do_not_drift(int speed, float interval)
    {
        var ticks = 0;
        Time.Scale = speed;
        owner.StartRoutine(Tick());

        engine.Wait(70f / speed);

        // 70 game seconds pass at either speed: about 100 ticks at 0.7, 1400 at 0.05. Lateness
        // lost at each handover would add up beyond the one tick allowed.
        Assert.InRange(ticks, 70 / interval - 1, 70 / interval + 1);

        Routine Tick()
        {
            yield return Wait.Seconds(interval);
            ticks++;
            owner.StartRoutine(Tick());
        }
    }

    [Fact]
    public void A_pause_holds_game_time_but_not_real_time()
    {
        Time.Scale = 0;
        var (game, real) = (owner.StartRoutine(Steps(Wait.Seconds(0.5f))), owner.StartRoutine(Steps(Wait.RealSeconds(0.5f))));

        engine.Wait(1);

        Assert.Equal((true, false), (game.IsRunning, real.IsRunning));
    }

    [Fact]
    public void Routines_outlive_a_disabled_component_but_not_a_deactivated_object()
    {
        var routine = owner.StartRoutine(Steps(Wait.For(Steps(Wait.Seconds(1)))));
        owner.Enabled = false;
        Assert.True(routine.IsRunning);

        owner.Object.SetActive(false);
        // Activating the object again must not revive the routine.
        owner.Object.SetActive(true);
        engine.Wait(2);

        // Outer and nested routine share the diary, so this covers both.
        Assert.DoesNotContain("1", diary);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_alone()
    {
        var failing = owner.StartRoutine(Steps(Wait.Frame, Wait.Until(() => throw new InvalidOperationException("Splinter"))));
        var sound = owner.StartRoutine(Steps(Wait.Frame, Wait.Frame));

        engine.Step();

        engine.ExpectError("Splinter");
        // After one step the sound routine is still in its second wait.
        Assert.Equal((false, true), (failing.IsRunning, sound.IsRunning));
    }

    /// <summary>Notes how many of its waits are behind it, before each and at the end.</summary>
    private Routine Steps(params Wait[] waits)
    {
        diary.Add("0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            diary.Add($"{i + 1}");
        }
    }
}
