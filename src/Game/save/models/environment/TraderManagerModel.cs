namespace Verdigan.Save;

/// <summary>The traders on the road or at their spots.</summary>
public sealed class TraderManagerModel : IManagerModel
{
    public List<TraderModel> ActiveTraders { get; init; } = [];

    public void Save() => ActiveTraders.Refill(Trader.ActiveTraders.Select(trader => trader.Save()));

    public void Load() => TraderManager.Instance.Load(this);
}
