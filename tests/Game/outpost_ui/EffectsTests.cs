/*
 * Checks the short-lived visuals: popups, progress bars, bodies and leaving citizens. Most tests
 * draw at the shared Spot and then wait just short of, or just past, the moment when something
 * should change. Popups are pooled and used again, so tests also check that a used one carries
 * nothing over, neither a callback nor a reference to a dead zombie.
 */
using System.Runtime.CompilerServices;

namespace Verdigan.Tests;

public sealed class EffectsTests : IDisposable
{
    private static readonly Vector2 Spot = new(0.3f, 0.4f);

    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();

    private static EffectsAndPopupsManager Effects => EffectsAndPopupsManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Gains_at_one_place_grow_one_popup_for_two_seconds_and_refused_loads_are_counted_apart()
    {
        // An amount of 0 stands for a refused load, which is flagged as such and counted in a
        // popup of its own.
        void Gain(int amount) =>
            EffectsAndPopupsManager.DrawCombinableResourcePopup("depot", Spot, amount, amount == 0, Resource.WOOD);
        IEnumerable<string> Shown() => Stage.FindAll<ResourcePopup>()
            .Where(popup => popup.IsRunning && popup.Position == Spot).Select(popup => popup.Text).Order();

        // The gains add up to 3 + 2 + 4 = 9, while the two zeros become one popup with a count of
        // 2.
        Array.ForEach([3, 0, 2, 0, 4], Gain);
        Assert.Equal(["+0(2)", "+9"], Shown());

        // Just past the two seconds, a new gain opens its own popup although the old ones are
        // still on show.
        game.Wait(2.1f);
        Gain(1);
        Assert.Equal(["+0(2)", "+1", "+9"], Shown());

        // By now all earlier popups have ended, so the count of refusals starts afresh, and a
        // single one is written without a number.
        game.Wait(3);
        Gain(0);
        Assert.Equal(["+0"], Shown());
    }

    [Fact]
    public void A_text_popup_reports_its_end_once_and_is_then_used_again()
    {
        var endings = 0;
        var first = Effects.DrawNoAmmoPopup(Spot, () => endings++);
        game.Wait(5);
        // The second use passes no callback, so the one from the first use must not be called when
        // the same popup ends again.
        Assert.Same(first, Effects.DrawNoAmmoPopup(Spot));
        game.Wait(5);
        Assert.Equal(1, endings);
    }

    [Fact]
    public void Bars_at_one_spot_stack_and_a_freed_place_is_taken_again()
    {
        var (lower, upper) = (Effects.DrawJobProgressBar(Spot, 9000, 9), Effects.DrawJobProgressBar(Spot, 9000, 9));
        Assert.Equal(Spot + new Vector2(0, 0.01f), upper?.Position);

        lower?.CancelAndDestroy();
        game.Wait(1);
        // The freed lower place is filled before anything is stacked above the upper bar.
        Assert.Equal(Spot, Effects.DrawJobProgressBar(Spot, 9000, 9)?.Position);

        // A spot far outside the view is allowed; the bar is moved to where it can be seen.
        var strayed = Assert.IsType<JobProgressSlider>(Effects.DrawJobProgressBar(new Vector2(99, 0), 9000, 9));
        Assert.True(GameBounds.Instance.GameViewBounds.Contains(strayed.Position));
    }

    [Fact]
    public void What_a_night_leaves_in_the_pools_holds_no_dead_zombie_and_goes_once_the_day_is_safe()
    {
        Nights.BeginQuiet();
        var zombie = MarkedAndKilledZombie();
        // The effects have to run out and return to their pools before the collection, as one
        // still running may rightly hold its zombie.
        game.Wait(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(zombie.IsAlive);
        // Four rounds of three kinds of effect make 12 idle objects.
        Assert.Equal(12, Idle<ZombieAlertPopup>() + Idle<DamagePopup>() + Idle<NoiseEffect>());

        game.RunUntil(() => TimeController.Instance.IsDayAndSafe, hours: 12);
        game.Step();
        Assert.Equal(0, Idle<ZombieAlertPopup>() + Idle<DamagePopup>() + Idle<NoiseEffect>());
        // Drawing once more shows that an emptied pool can still supply a popup.
        Effects.DrawDamagePopup(Spot, 3, armoured: false, pierced: false);
        Assert.Single(Stage.FindAll<DamagePopup>(), popup => popup.Object.IsActive);
    }

    /// <summary>Alone in a method of its own, so that nothing but the effects can still hold the zombie.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MarkedAndKilledZombie()
    {
        var zombie = Nights.Spawn("Normal", new Vector2(-2, 0));
        var noise = ResourceAccess.SNIPER_CONFIG.Asset.NoiseType;
        for (var i = 0; i < 4; i++)
        {
            Effects.DrawZombieAlertPopup(zombie);
            Effects.DrawDamagePopup(zombie.Position, 5, armoured: false, pierced: false);
            EffectsAndPopupsManager.DrawNoiseEffect(noise, new(noise, 0, new(zombie.Position, zombie), null, 0.5f));
        }

        zombie.KillZombie(byPlayer: true);
        // A weak reference lets the caller ask about the zombie without keeping it alive.
        return new WeakReference(zombie);
    }

    private static int Idle<T>() where T : Component => Stage.FindAll<T>().Count(each => !each.Object.IsActiveSelf);

    [Theory]
    [InlineData(GameController.GameSpeed.NORMAL, 7)]
    [InlineData(GameController.GameSpeed.ULTRA_FAST, 49)]
    [InlineData(GameController.GameSpeed.FAST, 0)]
    public void A_resumed_bar_waits_while_paused_and_is_full_when_its_time_is_up(GameController.GameSpeed speed, int divisions)
    {
        // The bar begins at 4000 of 10,000, which is 0.4, and has 6000 milliseconds left. That
        // must take 6 seconds on the game's clock at any of the speeds and whatever the number of
        // divisions.
        var bar = Assert.IsType<JobProgressSlider>(Effects.DrawBuildProgressBar(Spot, 10_000, divisions, 4000));
        bar.Paused = true;
        game.Wait(1);
        Assert.Equal(0.4f, bar.Value);

        bar.Paused = false;
        var resumed = Time.Now;
        game.RunUntil(() => bar.IsFadingOut, speed: speed);
        Assert.Equal(1, bar.Value);
        Assert.Equal(6, Time.Now - resumed, tolerance: 0.2f);
        game.WaitUntil(() => bar.IsDestroyed, 1);
    }

    [Fact]
    public void Lightning_flings_a_body_away_from_the_strike_and_it_is_gone_after_nine_seconds()
    {
        var citizen = CitizenManager.Instance.GetCitizens()[0];
        var stood = citizen.Position;
        // The strike lands one unit to the right, so the body must end up to the left of where the
        // citizen stood.
        CitizenManager.Instance.KillCitizen(citizen, new LightningStrikeInfo(stood + Vector2.UnitX));
        // The waits of 8.9 and then 0.2 seconds close in on the ninth second from both sides.
        game.Wait(8.9f);

        var body = Assert.Single(CitizenDeathEffect.AllCitizenDeathEffects);
        Assert.True(body.Position.X < stood.X);
        Assert.InRange(body.Position.DistanceTo(stood), 0.24f, 0.44f);
        game.Wait(0.2f);
        Assert.Empty(CitizenDeathEffect.AllCitizenDeathEffects);
    }

    [Fact]
    public void Emigrants_set_out_one_after_another_and_all_leave()
    {
        // ToList matters: a lazy sequence would create five new emigrants each time it was read.
        var emigrants = Enumerable.Range(0, 5).Select(_ => Stage.Instantiate(CitizenEmigratedEffect.Create())).ToList();
        emigrants.ForEach(emigrant => emigrant.Initialise(isOutside: false));
        game.Wait(0.25f);
        // Emigrants start at the origin, so any other position means they have set out; after a
        // quarter of a second only two have.
        Assert.Equal([true, true, false, false, false], emigrants.Select(emigrant => emigrant.Position != Vector2.Zero));
        game.WaitUntil(() => emigrants.TrueForAll(emigrant => emigrant.IsDestroyed), 30);
    }
}
