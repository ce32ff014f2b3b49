namespace Verdigan.Citizens;

/// <summary>The citizens' branch of the outpost scene.</summary>
public static class CitizensRoot
{
    public static SceneObject Create() => new SceneObject("Population").Holding(
        new SceneObject("Skills").With(new SkillSystemManager()),
        new SceneObject("Roster").With(new CitizenManager()));
}
