namespace Verdigan.OutpostUI;

public sealed partial class TraderMenu : Component
{
    public sealed class TraderMenuContextData : MenuLink.MenuLinkContextData
    {
        public required bool IsHighLevelTrader { get; init; }

        /// <summary>A null entry is a locked slot.</summary>
        public required IReadOnlyList<Trader.Trade?> Trades { get; init; }
    }
}
