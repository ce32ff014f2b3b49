namespace Verdigan.UI;

public static partial class Texts
{
    public const string NoRoomForOutsider = "LID0259";
    public const string WinterHasCome = "LID0309";
    public const string SummerHasCome = "LID0310";
    public const string DroughtHasBegun = "LID0418";
    public const string PurchaseWillNotFit = "LID0667";
}
