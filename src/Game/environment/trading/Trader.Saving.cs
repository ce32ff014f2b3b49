/*
 * Turns a trader into a saved model and back. Loading takes the place of Initialise for a newly
 * made truck: it puts back the level and the offers, then the route, and rejoins the ordinary path
 * at DriveIn or Leave.
 */
namespace Verdigan.Environment;

public sealed partial class Trader
{
    public TraderModel Save()
    {
        var (from, to) = CurrentState == State.DrivingOut ? (truckSpotPos, leavePos) : (spawnPos, truckSpotPos);
        return new TraderModel
        {
            IsHighLevel = IsHighLevelTrader,
            State = (int)CurrentState,
            HasGeneratedTrades = trades is not null,
            AvailableTrades = [.. AvailableTrades.OfType<Trade>().Select(trade => new TradeModel(trade))],
            SpawnPos = spawnPos,
            SpotPos = truckSpotPos,
            LeavePos = leavePos,
            ProgressThroughDrive = from == to ? 1 : Vector2.Distance(from, Position) / Vector2.Distance(from, to),
        };
    }

    public void LoadAndInitialise(TraderModel model)
    {
        Present.Add(this);
        IsHighLevelTrader = model.IsHighLevel;
        if (model.HasGeneratedTrades)
        {
            // Empty slots are not saved, so nulls are added until the list has SlotCount entries
            // again.
            trades = [.. model.AvailableTrades.Select(saved => saved.Load())];
            while (trades.Count < SlotCount)
                trades.Add(null);
        }

        // Offers just loaded are kept, since CreateTrades draws only while trades is null. A model
        // without them gets a fresh draw for the normal slots.
        if (!StockUpOrGiveUp(hasExtraSlot: false))
            return;

        (spawnPos, truckSpotPos, leavePos) = (model.SpawnPos, model.SpotPos, model.LeavePos);

        // A parked truck is restored as one at the very end of its drive in.
        if ((State)model.State == State.DrivingOut)
            Leave(model.ProgressThroughDrive);
        else
            DriveIn(model.ProgressThroughDrive);
        SetVisualsActive(true);
    }
}
