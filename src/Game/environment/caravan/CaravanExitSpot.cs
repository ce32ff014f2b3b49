namespace Verdigan.Environment;

/// <summary>Marks where the repaired caravan drives to.</summary>
public sealed class CaravanExitSpot : Singleton<CaravanExitSpot>;
