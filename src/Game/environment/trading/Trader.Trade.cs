/*
 * Defines what a trader offers and how an offer is carried out. Buy and Sell check the stock, then
 * hand the exchange to the subclass's BuyIfValid or SellIfValid, which runs it at once or leaves
 * it to a popup. The exchange goes through Make, which moves the goods and then raises
 * OnTradeMade. Resources can be traded both ways, caravan parts only bought. Stock and room are
 * read from the managers on each call, while prices and amounts stay as they were constructed.
 */
namespace Verdigan.Environment;

public sealed partial class Trader
{
    /// <summary>An offer, priced in electronic scrap. It is never used up.</summary>
    public abstract class Trade(int buyPrice, int sellPrice, int resourceBuyAmount, int resourceSellAmount)
    {
        /// <summary>
        /// A snapshot of the checks at one moment. It does not follow later changes in stock, so
        /// ask for a new one after a trade.
        /// </summary>
        public readonly record struct TradeAvailabilitySummary(
            bool CanBuy,
            bool CanSell,
            bool EnoughElectronicScrapToBuy,
            bool EnoughStorageToBuyAny,
            bool EnoughStorageToBuyAll,
            bool EnoughResourcesToSell);

        /// <summary>
        /// Raised after the goods have moved, so listeners read the new stock. A refused trade does
        /// not raise it.
        /// </summary>
        public event Action? OnTradeMade;

        public int BuyPrice => buyPrice;
        public int SellPrice => sellPrice;
        public int ResourceBuyAmount => resourceBuyAmount;
        public int ResourceSellAmount => resourceSellAmount;

        /// <summary>
        /// Room for a single unit is enough here. With 10 on offer and room for 4, CanBuy is true
        /// and EnoughStorageToBuyAll is false, which is the case BuyIfValid asks the player about.
        /// </summary>
        public bool CanBuy => EnoughElectronicScrapToBuy && EnoughStorageToBuyAny;
        public bool CanSell => EnoughResourcesToSell;
        public bool EnoughElectronicScrapToBuy => Inventory.EnoughStock(Resource.ELECTRONIC_SCRAP, BuyPrice);
        public abstract bool EnoughStorageToBuyAny { get; }
        public abstract bool EnoughStorageToBuyAll { get; }
        public abstract bool EnoughResourcesToSell { get; }

        protected static InventoryManager Inventory => InventoryManager.Instance;

        /// <summary>What a new offer costs under the outpost's modifiers.</summary>
        public static int ModifiedBuyPrice(int buyPrice, int sellPrice) =>
            ModifiersInOutpost.HasModifier(ModifierIds.CheaperTrading)
                ? sellPrice
                : ModifiersInOutpost.Reprice(buyPrice, ModifierIds.ExpensiveTrading);

        public TradeAvailabilitySummary GetAvailabilitySummary() =>
            new(CanBuy, CanSell, EnoughElectronicScrapToBuy, EnoughStorageToBuyAny, EnoughStorageToBuyAll, EnoughResourcesToSell);

        public void Buy()
        {
            // The exchange is passed on as a callback because it may have to wait for the player's
            // answer.
            if (CanBuy)
                BuyIfValid(() => Make(BuyAction));
            else
                Log.Warning("Could not make trade! (buy)");
        }

        public void Sell()
        {
            if (CanSell)
                SellIfValid(() => Make(SellAction));
            else
                Log.Warning("Could not make trade! (sell)");
        }

        protected abstract void BuyAction();

        protected abstract void SellAction();

        /// <summary>
        /// Decides when the exchange happens. An implementation has to invoke the callback it is
        /// given rather than BuyAction, or OnTradeMade is not raised.
        /// </summary>
        protected abstract void BuyIfValid(Action buy);

        protected abstract void SellIfValid(Action sell);

        private void Make(Action exchange)
        {
            exchange();
            OnTradeMade?.Invoke();
        }
    }

    public sealed class ResourceTrade(Resource resource, int buyPrice, int sellPrice, int buyAmount, int sellAmount)
        : Trade(buyPrice, sellPrice, buyAmount, sellAmount)
    {
        public Resource Resource => resource;

        public override bool EnoughStorageToBuyAny => HasRoomFor(1);
        public override bool EnoughStorageToBuyAll => HasRoomFor(ResourceBuyAmount);
        public override bool EnoughResourcesToSell => Inventory.EnoughStock(Resource, ResourceSellAmount);

        protected override void BuyAction()
        {
            // Payment comes first, so when the good is itself electronic scrap its price has left
            // the store before the purchase arrives.
            Inventory.UseResources(Resource.ELECTRONIC_SCRAP, BuyPrice);
            Inventory.GainResources(Resource, ResourceBuyAmount);
        }

        protected override void SellAction()
        {
            Inventory.UseResources(Resource, ResourceSellAmount);
            Inventory.GainResources(Resource.ELECTRONIC_SCRAP, SellPrice);
        }

        protected override void BuyIfValid(Action buy)
        {
            // Electronic scrap skips the question even when the full amount does not fit, though
            // CanBuy has still required room for one unit.
            if (EnoughStorageToBuyAll || Resource == Resource.ELECTRONIC_SCRAP)
                buy();
            else
                NotEnoughCapacityWarning(buy);
        }

        protected override void SellIfValid(Action sell) => sell();

        /// <summary>
        /// Hands the purchase to the popup as a button's action, so nothing is paid or gained
        /// before the player answers.
        /// </summary>
        private static void NotEnoughCapacityWarning(Action buy) => MenuLink.TriggerMenuEvent(
            MenuIds.Popup,
            MenuLinkBehaviour.NestedMenu,
            new Popup.PopupMenuContextData_TwoButtons(LocalisationManager.RetrieveString(Texts.PurchaseWillNotFit), null, buy));

        /// <summary>
        /// Metal sheets count as fitting whatever the remaining capacity, so they neither block a
        /// purchase nor bring up the warning.
        /// </summary>
        private bool HasRoomFor(int amount) =>
            Resource == Resource.METAL_SHEETS || Inventory.GetRemainingCapacity(Resource) >= amount;
    }

    /// <summary>
    /// The base receives a sell price of 0 and amounts of 1, as a part is bought singly and cannot
    /// be sold.
    /// </summary>
    public sealed class PartTrade(CaravanPart part, int buyPrice) : Trade(buyPrice, 0, 1, 1)
    {
        public CaravanPart Part => part;

        /// <summary>
        /// Storage for a part means not having it yet, so one already held cannot be bought again.
        /// </summary>
        public override bool EnoughStorageToBuyAny => !CaravanPrestigeManager.Instance.HasPart(Part);
        public override bool EnoughStorageToBuyAll => EnoughStorageToBuyAny;
        /// <summary>
        /// Keeps CanSell false, so Sell stops at its warning and does not reach SellIfValid or
        /// SellAction.
        /// </summary>
        public override bool EnoughResourcesToSell => false;

        protected override void BuyAction()
        {
            Inventory.UseResources(Resource.ELECTRONIC_SCRAP, BuyPrice);
            CaravanPrestigeManager.Instance.CollectPart(Part);
        }

        protected override void SellAction() => Log.Error("Cannot sell a caravan part! This function should not be called!");

        protected override void BuyIfValid(Action buy) => buy();

        protected override void SellIfValid(Action sell) => SellAction();
    }
}
