namespace Verdigan.Core;

// Losing: the run is saved as lost, the view darkens and moves to the cause, and then the menu opens.
public sealed partial class GameController
{
    private const float GameOverZoom = 0.5f;
    private const float GameOverPanSeconds = 2;
    private const float GameOverFocusSeconds = 3;
    private const float FullVignette = 0.4f;

    private static readonly Curve DarkeningVignette = Curve.Smooth((0, 0.05f), (4, FullVignette));

    public event Action<GameOverInfo>? OnGameOver;

    /// <summary>Raised when the sequence starts, for whatever should get out of its way.</summary>
    public event Action? OnGameOverAnimation;

    /// <summary>For undoing the sequence. Nothing raises it, as a lost run is only ever left by changing scene.</summary>
    public event Action? OnGameOverAnimationCleanUp { add { } remove { } }

    public void GameOver(GameOverInfo gameOverInfo)
    {
        if (HasRunEnded)
        {
            Log.Warning("Cannot end game as the game is already prestiged or lost!");
            return;
        }

        IsGameOver = true;
        SaveLostRun();
        DoGameOverAnimation(gameOverInfo);
        OnGameOver?.Invoke(gameOverInfo);
    }

    /// <summary>Without a cause, as when a lost run is loaded, there is nothing to look at and the menu opens at once.</summary>
    public void DoGameOverAnimation(GameOverInfo? gameOverInfo)
    {
        RequestSpeedChange(GameSpeed.PAUSE, this);
        try
        {
            MenuLink.CloseCurrentMenuPath();
            BlockInput(true);
            OnGameOverAnimation?.Invoke();

            if (gameOverInfo is null)
            {
                ShowGameOverMenu();
                Darken(Curve.Constant(FullVignette));
                return;
            }

            var cause = gameOverInfo.FindPlace();
            Darken(DarkeningVignette);
            MovementController.Instance.DoAutoPan(
                cause, GameOverZoom, GameOverPanSeconds, GameOverFocusSeconds, onCameraReachPosition: null,
                onEndOfFocusTime: ShowGameOverMenu, unscaledAnimationTime: true, unscaledFocusTime: true);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            ShowGameOverMenu();
        }
    }

    public void ShowGameOverMenu()
    {
        BlockInput(false);
        RequestSpeedChange(GameSpeed.PAUSE, this);

        // Sending the path that is already open would close it.
        if (MenuIndex.CurrentMenuPath != MenuIds.GameOver)
            MenuLink.TriggerMenuEvent(MenuIds.GameOver, MenuLinkBehaviour.AbsolutePath);
    }

    private static void Darken(Curve intensity) =>
        EffectsAndPopupsManager.Instance.CreateVignetteEffect(intensity, destroyAtEnd: false);

    /// <summary>Nothing that goes wrong here, even in a listener to the save, may keep the run from ending.</summary>
    private static void SaveLostRun()
    {
        try
        {
            if (GameSaveInterface.SystemMode == GameSaveInterface.SaveSystemMode.FullSaveSystem)
                GameSaveInterface.Instance.CreateGameOverAutosave();
            else
                GameSaveInterface.Instance.SaveToOrOverwriteSingleFile();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Why the run was lost.</summary>
    public abstract class GameOverInfo
    {
        /// <summary>Where in the world it happened.</summary>
        public abstract Vector2 FindPlace();
    }

    public sealed class WallDestroyedGameOver(Wall wall) : GameOverInfo
    {
        public Wall Wall { get; } = wall;

        public override Vector2 FindPlace() => Wall.GetWallMiddleLine().Centre;
    }

    /// <summary>
    /// Shows the last body, or the base once the bodies are gone, as when the last citizen died while strangers waited
    /// and the run ends only when they have left.
    /// </summary>
    public sealed class StarvationGameOver : GameOverInfo
    {
        public override Vector2 FindPlace() => CitizenDeathEffect.AllCitizenDeathEffects.LastOrDefault()?.Position
            ?? BuildingsManager.Instance.MainBase.Position;
    }
}
