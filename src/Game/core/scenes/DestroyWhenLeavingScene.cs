namespace Verdigan.Core;

/// <summary>Destroys its object just before the next scene comes in, even one that was marked to survive.</summary>
public sealed class DestroyWhenLeavingScene : Component
{
    protected override void OnCreated() => SceneController.OnSceneAboutToSwitch += CheckForDestroy;

    protected override void OnDestroyed() => SceneController.OnSceneAboutToSwitch -= CheckForDestroy;

    private void CheckForDestroy() => Object.Destroy();
}
