/*
 * Leads one outpost, grown to 40 people, through three scenes that share its clock, stock and
 * singletons. The traders' scene moves the calendar from day 8 to day 33, and the caravan scene
 * carries on from there. Each step brings the game to a state, then takes a named picture of it.
 */
namespace Verdigan.Playtest;

/// <summary>Outsiders at the gate, both traders with their menus, and the caravan from wreck to departure.</summary>
public sealed class VisitorsLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        Staging.GrowOutpost(population: 40);
        MeetOutsiders(tour, game);
        MeetTraders(tour, game);
        RepairCaravan(tour, game);
    }

    private static void MeetOutsiders(Tour tour, HeadlessGame game)
    {
        var area = OutsiderGatherArea.Instance;
        area.SpawnOutsiders(3, shouldLeave: true);
        // All is also true of an empty list, so this wait counts on the three being listed by now.
        game.RunUntil(() => area.Outsiders.All(outsider => outsider.CurrentState == Outsider.State.Arrived));
        game.LookAt(area.Position, zoom: 0.8f);
        tour.Picture("outsiders");
    }

    private static void MeetTraders(Tour tour, HeadlessGame game)
    {
        var inventory = InventoryManager.Instance;
        var pedlar = game.ReceiveTrader(day: 8);
        game.LookAt(pedlar.Position, zoom: 0.8f);
        tour.Picture("pedlar");

        // Spends the surplus over 64, so a stock of 500 would lose 436.
        inventory.UseResources(Resource.ELECTRONIC_SCRAP, inventory.GetResourceStock(Resource.ELECTRONIC_SCRAP) - 64);
        inventory.UseResources(new ResourceStruct(Resource.MEAT, 200) + new ResourceStruct(Resource.WHEAT, 400));
        game.Press(pedlar);
        tour.Picture("pedlar-menu");
        // The pedlar has to be gone before the merchant is received on day 32.
        game.JumpTo(8, Trader.TRADER_LEAVE_HOUR);
        game.RunUntil(() => !pedlar.Exists());

        var merchant = game.ReceiveTrader(day: 32, isHighLevel: true);
        inventory.GainResources(Resource.ELECTRONIC_SCRAP, 1200);
        game.JumpTo(32, 18);
        game.Press(merchant);
        game.Press("Buy", within: "A part for the caravan");
        tour.Picture("merchant-menu");
        game.Press("Close");
        game.JumpTo(33, 10);
    }

    private static void RepairCaravan(Tour tour, HeadlessGame game)
    {
        // Single throws unless the stage holds exactly one wreck.
        var wreck = Stage.FindAll<RuinedCaravan>().Single();
        game.LookAt(wreck.Position, zoom: 0.8f);
        tour.Picture("wreck");

        CaravanPrestigeManager.Instance.CollectPart(CaravanPart.Wheel1);
        game.Press(wreck);
        tour.Picture("caravan-menu");
        // Wheel1 comes round again here, so CollectPart has to accept a part already collected.
        foreach (var part in Enum.GetValues<CaravanPart>())
            CaravanPrestigeManager.Instance.CollectPart(part);
        tour.Picture("caravan-ready");

        game.Press("Drive away");
        tour.Picture("caravan-question");
        game.Press("Confirm");
        tour.Picture("caravan-at-the-gate", settleSeconds: 2);
        // The position, not a fixed delay, decides when the track is blocked; the picture follows
        // 1.4 seconds later.
        game.WaitUntil(() => CompleteCaravan.Instance.Position.X > 1.6f);
        Almanac.BlockTheTrack(8);
        tour.Picture("caravan-leaving", settleSeconds: 1.4f);
    }
}
