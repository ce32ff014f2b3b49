namespace Verdigan.Core;

public static class VerdiganGame
{
    /// <summary>For the host to call once the engine has started. The splash scene comes in with the next frame.</summary>
    /// <exception cref="ConfigException">Some configuration file has a mistake; nothing has started.</exception>
    public static void Start()
    {
        DataCheck.ThrowIfAnyFault();
        Catalogue.Register();
        Stage.LoadScene(SceneField.Splash);
    }
}
