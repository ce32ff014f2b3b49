/*
 * Saves each collected caravan part as its number, and on loading hands the whole model to
 * CaravanPrestigeManager to restore from.
 */
namespace Verdigan.Save;

/// <summary>The numbers of the caravan parts collected.</summary>
public sealed class CaravanPartsCollectedModel : IManagerModel
{
    public List<int> PartsCollected { get; init; } = [];

    public void Save() => PartsCollected.Refill(CaravanPrestigeManager.Instance.CollectedParts.Select(part => (int)part));

    public void Load() => CaravanPrestigeManager.Instance.Load(this);
}
