namespace Verdigan.WorldMap;

public sealed partial class OutpostNamingMenu
{
    public sealed class OutpostNamingScreenContextData : MenuLink.MenuLinkContextData
    {
        public enum CurrentProcessEnum { StartingNewRun, CreatingFirstOutpost, CreatingNewOutpost }

        /// <summary>Receives what the player has chosen.</summary>
        public required Action<OutpostCreationInfo> OnContinue { get; init; }

        public CurrentProcessEnum CurrentProcess { get; init; }

        /// <summary>Only for an outpost that is founded from the map.</summary>
        public NewOutpostInfoStruct? NewOutpostInfo { get; init; }

        public bool IsNewRun => CurrentProcess == CurrentProcessEnum.StartingNewRun;

        public readonly record struct NewOutpostInfoStruct(int NumModifiersToSelect, IOutpostSite MapOutpostPressed);
    }
}
