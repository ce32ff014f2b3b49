/*
 * Keeps the set of bought caravan parts and raises OnPartCollected once CollectPart or Load has
 * updated it, so listeners read the finished set.
 */
namespace Verdigan.Environment;

/// <summary>The caravan parts that this outpost has bought.</summary>
public sealed class CaravanPrestigeManager : Singleton<CaravanPrestigeManager>
{
    private readonly SortedSet<CaravanPart> collectedParts = [];

    /// <summary>Raised after loading too.</summary>
    public event Action? OnPartCollected;

    public IReadOnlySet<CaravanPart> CollectedParts => collectedParts;

    public bool HasPart(CaravanPart part) => collectedParts.Contains(part);

    /// <summary>
    /// Compares with the whole enum, so a part added there is required at once.
    /// </summary>
    public bool HasAllParts() => collectedParts.IsSupersetOf(Enum.GetValues<CaravanPart>());

    /// <summary>
    /// Collecting a part twice leaves the set as it was but still raises the event.
    /// </summary>
    public void CollectPart(CaravanPart part)
    {
        collectedParts.Add(part);
        OnPartCollected?.Invoke();
    }

    public void Load(CaravanPartsCollectedModel model)
    {
        collectedParts.Clear();
        collectedParts.UnionWith(model.PartsCollected.Select(part => (CaravanPart)part));
        OnPartCollected?.Invoke();
    }
}
