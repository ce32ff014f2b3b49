namespace Verdigan.WorldMap;

/// <summary>How a modifier's stamp looks, by its rating.</summary>
public sealed class StampConfigSO : ConfigAsset
{
    public required IReadOnlyList<StampVisualConfig> StampVisualConfigs { get; init; }

    /// <summary>Stands in for the icon of a modifier that has not been discovered.</summary>
    public required Sprite HiddenStampIcon { get; init; }

    public required StampVisualConfig HiddenStampVisualConfig { get; init; }

    public StampVisualConfig GetStampVisualConfig(ModifierSO.ModifierRating rating, bool isHidden) =>
        isHidden ? HiddenStampVisualConfig : StampVisualConfigs.Single(look => look.Rating == rating);

    public sealed class StampVisualConfig
    {
        public ModifierSO.ModifierRating Rating { get; init; }
        public required Sprite BackgroundSprite { get; init; }
        public required ColourInScheme BackgroundColour { get; init; }
        public required ColourInScheme IconColour { get; init; }
        public Material? IconMaterial { get; init; }
    }
}
