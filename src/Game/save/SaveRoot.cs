namespace Verdigan.Save;

/// <summary>The save system's part of the outpost scene. It comes after the managers that it loads.</summary>
public static class SaveRoot
{
    public static SceneObject Create() => new SceneObject("Saves").With(new GameSaveInterface
    {
        NewOutpost = ConfigFiles.NewOutpost.Asset,
    });
}
