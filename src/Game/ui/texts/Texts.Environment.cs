/*
 * Holds the keys for seasons and other events, for trading, and for the caravan that is fitted
 * with parts and driven away.
 */
namespace Verdigan.UI;

public static partial class Texts
{
    public const string NoRoomForOutsider = "LID0259";
    public const string WinterHasCome = "LID0309";
    public const string SummerHasCome = "LID0310";
    public const string DroughtHasBegun = "LID0418";
    public const string PurchaseWillNotFit = "LID0667";

    public const string TradeHelp = "LID1720";
    public const string LeavesIn = "LID1721";
    public const string Buy = "LID1722";
    public const string Sell = "LID1723";
    public const string CannotAffordTrade = "LID1724";
    /// <summary>
    /// Nothing fitting and only some fitting have separate keys, here and in GoodsOnlyPartlyFit, so
    /// the caller must tell the two apart.
    /// </summary>
    public const string NoRoomForGoods = "LID1725";
    public const string GoodsOnlyPartlyFit = "LID1726";
    public const string TooLittleToSell = "LID1727";
    public const string GoodsInStore = "LID1728";
    public const string PartOfCaravan = "LID1729";
    public const string SoldOut = "LID1730";
    public const string NothingOnOffer = "LID1731";

    public const string CaravanTitle = "LID1740";
    public const string CaravanIsBroken = "LID1741";
    public const string CaravanIsReady = "LID1742";
    public const string DriveAway = "LID1743";
    public const string PartMissing = "LID1744";
    public const string PartFitted = "LID1745";
    /// <summary>
    /// The question that goes with DriveAway; its key lies outside the run that starts at LID1740.
    /// </summary>
    public const string ConfirmDriveAway = "LID0823";
}
