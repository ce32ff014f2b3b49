/*
 * Piles trouble onto a grown outpost and catches it in one picture. The fire and the warnings are
 * started first and given three seconds, then the deaths and popups follow with no wait between
 * them, so that they share the screen. Positions are given in world coordinates, mostly fixed, so
 * a change of camera or layout can move them out of the picture.
 */
namespace Verdigan.Playtest;

/// <summary>An outpost's worst day: every kind of popup, notice and warning at once, a fire, and deaths.</summary>
public sealed class EffectsLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.InNewOutpost();
        Staging.GrowOutpost(60);
        game.RunHours(3);
        tour.Picture("at-work");

        var (effects, citizens) = (EffectsAndPopupsManager.Instance, CitizenManager.Instance);
        // Picks the house with the smallest Y, so the grown outpost must hold at least one house.
        effects.CreateFireEffect(Stage.FindAll<House>().Select(house => house.Position).MinBy(place => place.Y), 70);
        IconWarningsManager.Instance.StartWarning(effects.Object, new Vector2(-1.6f, -0.3f), Vector2.UnitX);
        IconWarningsManager.Instance.StartWarning(citizens.Object, new Vector2(9, -3));
        game.Wait(3);

        citizens.StarveRandomCitizens(3);
        // The citizens are asked for again before each removal, so index 0 is read from the list
        // as it stands then.
        citizens.KillCitizen(citizens.GetCitizens()[0], new LightningStrikeInfo(Vector2.Zero));
        citizens.EmigrateCitizen(citizens.GetCitizens()[0]);
        effects.DrawResourcePopup(new Vector2(-1.2f, -0.1f), 12, false, Resource.WOOD);
        effects.DrawResourcePopup(new Vector2(-0.9f, -0.1f), 0, true, Resource.MEAT);
        effects.DrawToolPopup(new Vector2(-0.6f, -0.1f), -1, Tool.AXE);
        effects.DrawNoStoragePopup(new Vector2(-0.2f, -0.1f));
        effects.DrawValuePopup(new Vector2(0.2f, -0.1f), 1);
        // One hit on armour that fails to pierce and one that does, to show both looks.
        effects.DrawDamagePopup(new Vector2(-1.8f, 0.3f), 4, armoured: true, pierced: false);
        effects.DrawDamagePopup(new Vector2(-1.8f, 0.5f), 25, armoured: true, pierced: true);
        effects.DrawBuildProgressBar(new Vector2(0.5f, 0), 20_000, 10, 12_000);

        // A turret's shortage, raised below a farm, rises past the wheat over it.
        effects.DrawNoAmmoPopup(Stage.FindAll<Farm>().MinBy(farm => farm.Position.X)!.Position - new Vector2(0, 0.1f));
        tour.Picture("troubles", settleSeconds: 0.45f);
    }
}
