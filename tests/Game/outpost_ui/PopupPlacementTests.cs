namespace Verdigan.Tests;

/// <summary>Popups that stand over a thing in the world, wherever the view puts the thing.</summary>
public sealed class PopupPlacementTests : IDisposable
{
    private const float Zoom = 0.8f;

    /// <summary>Where the view puts the thing, as fractions of the screen from its lower left corner.</summary>
    private static readonly (string Where, Vector2 Anchor)[] Anchors =
    [
        ("at the left edge", new(0.01f, 0.5f)),
        ("at the right edge", new(0.99f, 0.5f)),
        ("under the top bar", new(0.3f, 0.97f)),
        ("at the top, between the top bar and the clock", new(0.62f, 0.97f)),
        ("under the clock", new(0.8f, 0.93f)),
        ("under the countdowns", new(0.93f, 0.8f)),
        ("just below the countdowns", new(0.9f, 0.72f)),
        ("in the upper left corner", new(0.01f, 0.99f)),
        ("over the tabs", new(0.5f, 0.03f)),
        ("in the lower right corner", new(0.99f, 0.01f)),
    ];

    /// <summary>The parts of the display that stay in place whatever the view shows.</summary>
    private static readonly string[] HudParts = ["Top bar", "Idle people", "Clock corner", "Countdowns", "Bottom bar"];

    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();
    private readonly Rubble pile = BuildingsManager.Instance.Rubbles[0];
    private readonly Farm farm;

    public PopupPlacementTests()
    {
        BuildingsManager.Instance.MainBase.LevelUp(useResources: false, isUpgrade: true);
        farm = (Farm)Staging.Build(BuildingIds.Farm);
        InventoryManager.Instance.GainTools(new ToolStruct(Tool.SHOVEL, 1));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_rubbles_price_and_its_diggers_stay_on_the_screen_and_clear_of_the_display_wherever_the_pile_is()
    {
        // All three countdowns, as a farmer's outpost shows them before winter.
        game.TickInto(SeasonsController.Instance.NextSeasonChangeEventDayHour(SeasonsController.Season.WINTER, false).Day - 3, 12);
        Assert.Equal(["Horde", "Harvest", "Winter"], Countdowns());
        game.PressInView(pile);
        AssertClearEverywhere(pile, "price", OverThePile);

        // Still within reach where it slid to, beside the countdowns.
        Put(pile, Anchors[5].Anchor);
        game.Press("Clear");
        Assert.True(pile.ClearingStarted);

        AssertClearEverywhere(pile, "digger panel", OverThePile);
        game.Press("Add digger");
        Assert.Equal(1, pile.HiredDiggerCount);

        // Nor does it cling to the edge once its pile has left the screen.
        Put(pile, new Vector2(0.5f, 1.2f));
        Assert.False(Host.SafeArea.Overlaps(OverThePile()));
    }

    [Fact]
    public void A_ripe_farms_harvest_button_stays_on_the_screen_and_clear_of_the_display_wherever_the_farm_is()
    {
        Staging.Hire(JobRole.FARMER);
        game.RunUntil(() => farm.FarmState == Farm.State.ReadyToHarvest, hours: 80);
        Staging.Build(BuildingIds.Granary);
        var button = farm.Object.FindAllBelow<FarmHarvestButton>().Single();

        AssertClearEverywhere(farm, "harvest button", () => button.Object.CanvasRect!.ScreenBounds);
        Put(farm, Anchors[2].Anchor);
        game.Press(button);
        Assert.True(InventoryManager.Instance.GetResourceStock(Resource.WHEAT) > 0);
    }

    [Fact]
    public void A_passing_text_reads_and_keeps_clear_of_the_display_and_of_an_open_price()
    {
        var beyondReach = BuildingsManager.Instance.Rubbles.First(rubble => !rubble.CanBeginClearing);
        var popups = EffectsAndPopupsManager.Instance;
        var outOfReach = LocalisationManager.RetrieveString(Texts.RubbleOutOfReach);

        // A pile beyond reach says so, rising from the pile into whatever is over it, as a worker's words rise from the
        // foot of a wall just out of view.
        var belowTheTabs = new Vector2(0.5f, -1 / 14f);
        foreach (var (where, look, raisedBelowTheScreen) in new (string, Action, bool)[]
        {
            ("just below the clock", () => Put(beyondReach, new Vector2(0.8f, 0.86f)), false),
            ("just below the countdowns", () => Put(beyondReach, Anchors[6].Anchor), false),
            ("with the view zoomed all the way out", () => game.LookAt(Vector2.Zero, zoom: 3), false),
            ("raised just below the screen and rising into view over the tabs", () => Put(pile, new Vector2(0.5f, 0.5f)), true),
        })
        {
            look();
            game.Wait(0.1f);
            if (raisedBelowTheScreen)
                popups.DrawTextPopup(new(outOfReach), Camera.Main!.ScreenToWorld(belowTheTabs * Host.ScreenSize));
            else
                game.Press(beyondReach);

            game.Wait(0.5f);
            AssertReadsInTheFreeScreen(Passing(outOfReach), where, []);
            game.Wait(3);
        }

        // Nor does a word hide what the player reads where it rises, as the price that they opened over a pile, or a
        // farm's wheat beside a turret that has run dry; a price that has faded away, though, leaves it where it rose.
        var price = pile.Object.FindAllBelow<RubbleOverlay>().Single().ConfirmButton.Object.FindAbove<ReservedOnScreen>()!.Rect;
        var wheat = farm.Object.FindAllBelow<FarmOverlay>().Single().Object.FindAllBelow<Text>()
            .First(text => text.Value == "0").Rect;
        foreach (var (over, look, raise, read, isClearOfIt) in new (string, Action, Func<TextPopup?>, CanvasRect, bool)[]
        {
            ("over the open price", () => OpenThePrice(), () => popups.DrawNoResourcePopup(pile.Position), price, true),
            ("over a price that has faded away", () => game.Wait(10),
                () => popups.DrawNoResourcePopup(pile.Position), price, false),
            ("over a farm's wheat", () => Put(farm, new Vector2(0.5f, 0.5f)),
                () => popups.DrawNoAmmoPopup(farm.Position - new Vector2(0, 0.1f)), wheat, true),
        })
        {
            look();
            var words = raise()!;
            game.Wait(0.5f);
            var place = words.ScreenBounds;
            AssertReadsInTheFreeScreen(words, over, []);
            Assert.True(place.Overlaps(read.ScreenBounds) != isClearOfIt,
                $"\"{words.Value}\" {over} is at {place}, and what is read there at {read.ScreenBounds}.");
            game.Wait(3);
        }

        void OpenThePrice()
        {
            Put(pile, new Vector2(0.5f, 0.5f));
            game.Press(pile);
            game.Wait(1);
        }
    }

    private static TextPopup Passing(string words) =>
        Stage.FindAll<TextPopup>().Single(popup => popup.IsRunning && popup.Value == words);

    private static void AssertReadsInTheFreeScreen(TextPopup popup, string where, Rect[] read)
    {
        var (place, screen) = (popup.ScreenBounds, Host.SafeArea);
        var words = $"\"{popup.Value}\" {where}";
        Assert.True(popup.SizeOnScreen >= TextPopup.ReadableSize, $"{words} is only {popup.SizeOnScreen} units tall.");
        Assert.True(screen.Union(place) == screen, $"{words} runs off the screen, to {place}.");
        foreach (var part in HudParts)
            Assert.False(place.Overlaps(VisibleScreen.Find(part).First().ScreenBounds), $"{words} lies under the {part}.");
        Assert.DoesNotContain(read, place.Overlaps);
    }

    private void AssertClearEverywhere(Component thing, string popup, Func<Rect> shown)
    {
        foreach (var (where, anchor) in Anchors)
        {
            Put(thing, anchor);
            var (place, screen) = (shown(), Host.SafeArea);
            Assert.True(screen.Union(place) == screen, $"The {popup} {where} runs off the screen, to {place}.");
            foreach (var part in HudParts)
            {
                var covering = VisibleScreen.Find(part).First().ScreenBounds;
                Assert.False(place.Overlaps(covering), $"The {popup} {where} lies under the {part}.");
            }
        }
    }

    /// <summary>Moves the view until a thing stands at a point of the screen, given as fractions of it.</summary>
    private void Put(Component thing, Vector2 anchor)
    {
        var target = anchor * Host.ScreenSize;
        game.LookAt(thing.Position - (target - Host.ScreenSize / 2) / (Host.ScreenSize.Y / (2 * Zoom)), Zoom);
        game.Wait(0.1f);
        Assert.True(game.ToScreen(thing.Position).DistanceTo(target) < 1, $"The view cannot put {thing} at {target}.");
    }

    /// <summary>All that is shown over the pile, in screen pixels.</summary>
    private Rect OverThePile() =>
        VisibleScreen.Rects().Where(rect => rect.Object.IsWithin(pile.Object) && rect.Size != Vector2.Zero)
            .Select(rect => rect.ScreenBounds).Aggregate((all, rect) => all.Union(rect));

    private static string[] Countdowns() =>
    [
        .. VisibleScreen.Texts().Where(text => text.Object.IsWithin(VisibleScreen.Find("Countdowns").First().Object))
            .Select(text => text.PlainValue).Where(text => !char.IsDigit(text[0])),
    ];
}
