namespace Verdigan.Citizens;

/// <summary>Marks a text in the configuration that names one of the <see cref="SkillVariables"/>, for editing tools.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SkillVariableAttribute : Attribute
{
    public bool AllowEmpty { get; init; }
}
