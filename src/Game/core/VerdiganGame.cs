namespace Verdigan.Core;

public static class VerdiganGame
{
    /// <summary>For the host to call once the engine has started. The splash scene comes in with the next frame.</summary>
    public static void Start()
    {
        Catalogue.Register();
        Stage.LoadScene(SceneField.Splash);
    }
}
