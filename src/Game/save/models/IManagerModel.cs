namespace Verdigan.Save;

/// <summary>The saved form of one of the outpost's managers.</summary>
public interface IManagerModel
{
    /// <summary>Copies the live manager's state into the model.</summary>
    void Save();

    /// <summary>Pushes the model into the live manager of a freshly opened outpost.</summary>
    void Load();
}
