/*
 * Sets an image to the sprite of a difficulty mode, which is given as a mode, as an ID or, when
 * UpdateSelf is on, taken from the current run at activation.
 */
namespace Verdigan.WorldMap;

/// <summary>The emblem of a difficulty mode.</summary>
public sealed class DifficultyIcon : Component
{
    public required Image Icon { private get; init; }

    /// <summary>Shows the difficulty of the run being played without being told.</summary>
    public bool UpdateSelf { private get; init; }

    public static DifficultyIcon Create(float size, bool updateSelf = false) =>
        Ui.Icon(null, size).Bind(out var icon).Add(new DifficultyIcon { Icon = icon, UpdateSelf = updateSelf });

    /// <summary>
    /// A null or unknown ID shows the default mode's sprite.
    /// </summary>
    public void UpdateDifficultyIcon(string? difficultyID) =>
        UpdateDifficultyIcon(DifficultyModesConfigSO.GetDifficultyModeOrDefault(difficultyID));

    public void UpdateDifficultyIcon(DifficultyModesConfigSO.DifficultyMode mode) => Icon.Sprite = mode.Sprite;

    protected override void OnActivated()
    {
        if (UpdateSelf)
            UpdateDifficultyIcon(GameSaveInterface.CurrentDifficulty);
    }
}
