namespace Verdigan.Citizens;

/// <summary>The look and the hours of one class of citizen.</summary>
public sealed record CitizenTemplate
{
    /// <summary>A sprite with the poses that a <see cref="Figure"/> needs.</summary>
    public required Sprite Sprite { get; init; }

    public SleepSchedule Schedule { get; init; } = new();

    /// <summary>A detached citizen of the role, complete but for the component of its class.</summary>
    public static SceneObject Build(JobRole role)
    {
        var template = ResourceAccess.CITIZENS_CONFIG.Asset.CitizenTemplates[role];
        var name = CitizenKind.Of(role).Name;
        var person = role == JobRole.UNASSIGNED
            ? Figure.Create(name, template.Sprite)
            : Figure.CreateWalker(name, template.Sprite);
        return person.With(new ResidentBehaviour { Schedule = template.Schedule });
    }
}
