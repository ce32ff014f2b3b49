/*
 * Runs one meal: plans it from the stock, takes the food, then turns any shortfall into hunger and
 * deaths. HoursNotAllFed and CitizenStarvationBuildup carry over from one meal to the next, so the
 * outcome depends on the hours before. The game-over check follows the deaths so that it sees who
 * is left.
 */
namespace Verdigan.Citizens;

// The hourly meal, and the hunger that builds up without it.
public sealed partial class CitizenManager
{
    public const int NumHoursBeforeStarvationBegins = 6;

    /// <summary>How fast a full meal works off the hunger built up, per citizen.</summary>
    private const float RecoveryRate = 3;

    public event Action? OnConsumeFood;

    /// <summary>Hunger built up; each whole kill threshold of it costs a life.</summary>
    public float CitizenStarvationBuildup { get; set; }

    /// <summary>The hours of grace used up in the present hungry spell.</summary>
    public int HoursNotAllFed { get; set; }

    public bool DiedByStarvation { get; set; }

    private static int HoursOfGrace
    {
        get
        {
            // The modifiers are applied in turn to the same value, so the second works on what the
            // first left.
            var hours = NumHoursBeforeStarvationBegins;
            ModifiersInOutpost.OverrideValueIfHasModifier(ModifierIds.TougherCitizens, ref hours);
            ModifiersInOutpost.OverrideValueIfHasModifier(ModifierIds.WeakerCitizens, ref hours);
            return hours;
        }
    }

    public CitizensToFeedInfo CalculateCitizensToFeed()
    {
        // Only those awake are planned for.
        var stock = InventoryManager.Instance.GetResourceStock();
        return GlobalVariables.GOD_MODE
            ? new CitizensToFeedInfo(0, 0, NumberAwakeCitizens)
            : CitizensToFeedInfo.Plan(stock.Meat, stock.Wheat, NumberAwakeCitizens);
    }

    public void ConsumeFood()
    {
        var meal = CalculateCitizensToFeed();
        FeedCitizens(meal);
        AccumulateDeficit(meal);

        // An empty outpost is not lost while outsiders can still be recruited.
        if (CitizenCount <= 0 && OutsiderGatherArea.Instance.NumOutsidersRecruitable <= 0)
            GameOverByStarvation();
        OnConsumeFood?.Invoke();
    }

    public void GameOverByStarvation()
    {
        DiedByStarvation = true;
        GameController.Instance.GameOver(new GameController.StarvationGameOver());
    }

    private static void FeedCitizens(CitizensToFeedInfo meal)
    {
        InventoryManager.Instance.UseResources(Resource.MEAT, meal.MeatToConsume);
        InventoryManager.Instance.UseResources(Resource.WHEAT, meal.WheatToConsume);
    }

    private void AccumulateDeficit(CitizensToFeedInfo meal)
    {
        float threshold = GlobalVariables.STARVATION_DEFICIT_KILL_THRESHOLD;
        // One fully fed hour restores the whole grace period, but the hunger built up only
        // shrinks, down to zero at the lowest.
        if (meal.TotalUnfed <= 0)
        {
            HoursNotAllFed = 0;
            CitizenStarvationBuildup = MathF.Max(CitizenStarvationBuildup - RecoveryRate * CitizenCount / threshold, 0);
            return;
        }

        // With 6 hours of grace, the first six hungry hours only count up; the seventh is the
        // first to add hunger.
        if (HoursNotAllFed < HoursOfGrace)
            HoursNotAllFed++;
        else
            CitizenStarvationBuildup += Math.Max(meal.TotalUnfed, GlobalVariables.MINIMUM_DEFICIT_PER_HOUR);

        // The cast drops the fraction, which stays for later hours: were the threshold 10, a
        // build-up of 25 would cost 2 lives and leave 5.
        var starved = (int)(CitizenStarvationBuildup / threshold);
        if (!GlobalVariables.GOD_MODE)
            StarveRandomCitizens(starved);
        CitizenStarvationBuildup -= threshold * starved;

        // The starved are not also reported as hungry: 8 unfed with 2 starved gives 6.
        if (meal.TotalUnfed > starved)
            Notify(NotificationManager.NotificationChannel.CitizensWentHungry, meal.TotalUnfed - starved);
    }
}
