namespace Verdigan.Citizens;

/// <summary>One hour's progress towards the next birth, past or forecast.</summary>
public sealed class BirthProgressInfo
{
    /// <summary>The fraction of the way to the next birth.</summary>
    public float BirthProgress { get; set; }

    /// <summary>The citizens who counted towards the birth rate.</summary>
    public int NumAsleepCitizens { get; set; }

    public float ProgressDelta { get; set; }
    public int NumBirths { get; set; }
    public bool IsAtCapacity { get; private set; }
    public bool NoFood { get; private set; }

    public bool IsHalted => IsAtCapacity || NoFood;

    public void UpdateFoodAndCapacityPrediction()
    {
        var inventory = InventoryManager.Instance;
        IsAtCapacity = !CitizenManager.Instance.CanAddUnassigned();
        NoFood = inventory.GetResourceStock(Resource.MEAT) + inventory.GetResourceStock(Resource.WHEAT) <= 0;
    }
}
