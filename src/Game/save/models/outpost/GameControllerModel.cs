namespace Verdigan.Save;

/// <summary>Whether the saved outpost has been lost.</summary>
public sealed class GameControllerModel : IManagerModel
{
    public bool IsGameOver { get; set; }

    public void Save() => IsGameOver = GameController.Instance.IsGameOver;

    public void Load() => GameController.Instance.IsGameOver = IsGameOver;
}
