namespace Verdigan.Save;

/// <summary>A stamp: when and where the player first completed a modifier at one difficulty.</summary>
public sealed class ModifierCollectionRecord
{
    public string ModifierID { get; set; } = "";
    public long CollectedUTC { get; set; }
    public string? DifficultyID { get; set; }
    public string NameOfOutpostCollectedIn { get; set; } = "";

    public string HashableKey => GetCollectionKey(ModifierID, DifficultyID);

    public static string GetCollectionKey(string? modifierID, string? difficultyID) => $"{modifierID}_{difficultyID}";

    public bool IsFor(string modifierID, string? difficultyID) => ModifierID == modifierID && DifficultyID == difficultyID;
}
