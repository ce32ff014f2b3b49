namespace Verdigan.Environment;

/// <summary>What the wreck lacks. The numbers are saved.</summary>
public enum CaravanPart { Engine, Gearbox, Exhaust, Wheel1, Wheel2 }
