namespace Verdigan.OutpostUI;

/// <summary>Shows a current and a best figure, each inside a translated caption.</summary>
public sealed class StatCellController(Text currentLabel, string currentLabelTextID, Text bestLabel, string bestLabelTextID)
    : Component
{
    public void SetCurrentValue(string value) => currentLabel.Localise(currentLabelTextID, value);

    public void SetBestValue(string value) => bestLabel.Localise(bestLabelTextID, value);

    public void UpdateCell(int currentValue, int bestValue)
    {
        SetBestValue($"{bestValue}");
        SetCurrentValue($"{currentValue}");
    }
}
