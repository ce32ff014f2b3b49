namespace Verdigan.Citizens;

// The hourly progress towards a birth.
public sealed partial class CitizenManager
{
    /// <summary>Raised every hour; the argument says whether anyone was born.</summary>
    public event Action<bool>? OnBirthProgressChange;

    public BirthProgressInfo BirthProgressSummaryOnLastHour { get; } = new();

    public int GetNumberOfCitizensContributingToTheBirthRate() =>
        ModifiersInOutpost.HasModifier(ModifierIds.RepopulationDoctrine) ? CitizenCount : GetNumberOfSleepingCitizens();

    public void UpdateBirthProgress()
    {
        var summary = BirthProgressSummaryOnLastHour;
        PredictNextBirthProgress(summary);

        // The outpost can fill up within the hour, and only those who find a bed are born.
        summary.NumBirths = Math.Clamp(citizenCapacity - CitizenCount, 0, summary.NumBirths);
        for (var i = 0; i < summary.NumBirths; i++)
        {
            BirthCitizen();
            OutpostStats.IncrementCurrentValue(StatIds.Births);
        }

        if (summary.NumBirths > 0)
            Notify(NotificationManager.NotificationChannel.CitizensBorn, summary.NumBirths);
        OnBirthProgressChange?.Invoke(summary.NumBirths > 0);
    }

    /// <summary>Advances a record by one hour at the present rate, without anyone being born.</summary>
    public void PredictNextBirthProgress(BirthProgressInfo prediction)
    {
        prediction.NumAsleepCitizens = GetNumberOfCitizensContributingToTheBirthRate();
        prediction.UpdateFoodAndCapacityPrediction();
        if (prediction.IsHalted)
        {
            (prediction.BirthProgress, prediction.ProgressDelta, prediction.NumBirths) = (0, 0, 0);
            return;
        }

        double rate = Config.CitizenBirthrateCurve.Evaluate(prediction.NumAsleepCitizens);
        prediction.ProgressDelta = (float)Math.Round(rate, 4);
        prediction.BirthProgress += prediction.ProgressDelta;
        prediction.NumBirths = (int)prediction.BirthProgress;
        prediction.BirthProgress -= prediction.NumBirths;
    }
}
