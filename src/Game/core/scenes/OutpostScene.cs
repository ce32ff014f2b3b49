namespace Verdigan.Core;

/// <summary>The scene in which an outpost is played.</summary>
public static class OutpostScene
{
    /// <summary>
    /// Callbacks run in this order. The saves come late, because their first frame loads all the others; only the light
    /// and the weather follow, as theirs needs the loaded clock.
    /// </summary>
    public static IEnumerable<ISceneNode> Create() =>
    [
        new SceneObject("Game").With(
            new GameController(),
            new TimeController { FarmingConfig = ConfigFiles.Farming.Asset }),
        OutpostScreen.Create(),
        FeedbackRoot.Create(),
        BuildingsRoot.Create(),
        DefenceRoot.Create(),
        CitizensRoot.Create(),
        SaveRoot.Create(),
        EnvironmentRoot.Create(),
    ];
}
