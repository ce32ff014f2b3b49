namespace Verdigan.Core;

public static class VerdiganGame
{
    /// <summary>For the host to call once the engine has started. The splash scene comes in with the next frame.</summary>
    /// <exception cref="ConfigException">Some configuration file has a mistake; nothing has started.</exception>
    public static void Start() => Start(checksData: true);

    /// <param name="checksData">False when the host has checked the data itself, as the desktop does while its window opens.</param>
    /// <inheritdoc cref="Start()"/>
    public static void Start(bool checksData)
    {
        if (checksData)
            DataCheck.ThrowIfAnyFault();
        Catalogue.Register();
        Stage.LoadScene(SceneField.Splash);
    }
}
