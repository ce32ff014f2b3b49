/*
 * Ties a scene to its address: records compare by value, so two fields with one address are equal,
 * and IsRunning asks whether the stage is now at that address.
 */
namespace Verdigan.Core;

/// <summary>Names one of the game's scenes by its address.</summary>
public sealed record SceneField(string SceneName)
{
    public static SceneField Splash { get; } = new("Scenes/Splash");
    public static SceneField Menu { get; } = new("Scenes/Menu");
    public static SceneField Cutscene { get; } = new("Scenes/Cutscene");
    public static SceneField Game { get; } = new("Scenes/Game");
    public static SceneField Map { get; } = new("Scenes/Map");
    public static SceneField Empty { get; } = new("Scenes/EmptyScene");

    public bool IsRunning => Stage.SceneAddress == SceneName;

    /// <summary>
    /// Lets a field be passed wherever an address string is expected.
    /// </summary>
    public static implicit operator string(SceneField scene) => scene.SceneName;
}
