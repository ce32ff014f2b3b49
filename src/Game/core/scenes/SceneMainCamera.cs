namespace Verdigan.Core;

/// <summary>Marks the camera on its object as the one that the scene is seen through.</summary>
public sealed class SceneMainCamera : Singleton<SceneMainCamera>
{
    public static Camera Camera => Instance.OwnCamera;

    private Camera OwnCamera => field ??= Object.Get<Camera>();
}
