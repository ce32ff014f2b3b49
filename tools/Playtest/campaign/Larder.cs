namespace Verdigan.Playtest;

/// <summary>Watches the food in stock against a day of the outpost's meals, once the first days are over.</summary>
public sealed class Larder
{
    /// <summary>Before this day the stores are still being filled for the first time.</summary>
    private const int FirstDayWatched = 6;

    private readonly Queue<int> mouthsByMeal = new();
    private double leanestDays = double.PositiveInfinity;

    /// <summary>The least food in stock after a meal, in days of meals like those of the day before; none if never watched.</summary>
    public double? LeanestDays => double.IsFinite(leanestDays) ? Math.Round(leanestDays, 2) : null;

    /// <summary>The food in stock after the last meal that was watched, in days.</summary>
    public double DaysInStock { get; private set; } = double.NaN;

    private static float MealsInStock =>
        InventoryManager.Instance.GetResourceStock(Resource.MEAT) / GlobalVariables.CITIZEN_MEAT_CONSUMPTION
        + InventoryManager.Instance.GetResourceStock(Resource.WHEAT) / GlobalVariables.CITIZEN_WHEAT_CONSUMPTION;

    /// <summary>Takes note of the hour's meal, just eaten, and of what is left.</summary>
    public void CountMeal()
    {
        mouthsByMeal.Enqueue(CitizenManager.Instance.NumberAwakeCitizens);
        if (mouthsByMeal.Count > DayHour.HoursPerDay)
            mouthsByMeal.Dequeue();

        var mouthsInADay = mouthsByMeal.Sum();
        if (TimeController.Instance.CurrentDay < FirstDayWatched || mouthsInADay == 0)
            return;

        DaysInStock = MealsInStock / mouthsInADay;
        leanestDays = Math.Min(leanestDays, DaysInStock);
    }
}
