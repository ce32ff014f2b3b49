namespace Verdigan.Citizens;

/// <summary>What each class of citizen is made from, how fast the population grows, and the sounds of its life.</summary>
public sealed class CitizensConfigSO : ConfigAsset
{
    public required IReadOnlyDictionary<JobRole, CitizenTemplate> CitizenTemplates { get; init; }

    /// <summary>The looks of visiting outsiders; each is a sprite for a <see cref="Figure"/>.</summary>
    public required IReadOnlyList<Sprite> OutsiderSprites { get; init; }

    /// <summary>Progress towards a birth each hour, by the number of citizens who contribute.</summary>
    public required Curve CitizenBirthrateCurve { get; init; }

    public required CitizenSounds Sounds { get; init; }

    public CitizenTemplate GetCitizenTemplate(Type type) => CitizenTemplates[CitizenKind.Of(type).Role];

    public sealed record CitizenSounds
    {
        public required SoundCue PopulationGain { get; init; }
        public required SoundCue AssignJob { get; init; }
        public required SoundCue Chop { get; init; }
        public required SoundCue Forging { get; init; }
        public required SoundCue SkillAttained { get; init; }
    }
}
