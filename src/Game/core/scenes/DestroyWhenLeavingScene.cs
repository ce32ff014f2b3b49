namespace Verdigan.Core;

/// <summary>Destroys its object just before the next scene comes in, even one that was marked to survive.</summary>
public sealed class DestroyWhenLeavingScene : Component
{
    /// <summary>A scene that the object is allowed to follow the player into.</summary>
    public SceneField? Scene { get; init; }

    protected override void OnCreated() => SceneController.OnSceneAboutToSwitch += CheckForDestroy;

    protected override void OnDestroyed() => SceneController.OnSceneAboutToSwitch -= CheckForDestroy;

    private void CheckForDestroy()
    {
        if (SceneController.Instance.NextScene != Scene)
            Object.Destroy();
    }
}
