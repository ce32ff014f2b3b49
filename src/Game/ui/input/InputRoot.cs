namespace Verdigan.UI;

/// <summary>The input and language managers, which are made once and outlive every scene.</summary>
public static class InputRoot
{
    public static SceneObject Create() =>
        new SceneObject("Input and language").With(new InputManager(), new LocalisationManager());
}
