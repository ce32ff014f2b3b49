using DifficultyMode = Verdigan.WorldMap.DifficultyModesConfigSO.DifficultyMode;

namespace Verdigan.WorldMap;

/// <summary>Tells of the difficulty that is picked on the naming screen, or of the run's own once that is settled.</summary>
public abstract class DifficultyWidget(Selector selector) : Component
{
    protected abstract void Show(DifficultyMode mode);

    protected override void OnActivated()
    {
        if (MenuLink.CastContextDataNoFail<OutpostNamingMenu.OutpostNamingScreenContextData>() is not { } context)
            return;

        selector.Initialise();
        selector.OnNewSelection += OnNewSelection;
        OnNewSelection(context.IsNewRun ? selector.CurrentSelection : GameSaveInterface.CurrentDifficulty.ID);
    }

    protected override void OnDeactivated() => selector.OnNewSelection -= OnNewSelection;

    private void OnNewSelection(string? id) => Show(DifficultyModesConfigSO.GetDifficultyModeOrDefault(id));
}
