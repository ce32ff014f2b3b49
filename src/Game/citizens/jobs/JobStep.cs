namespace Verdigan.Citizens;

/// <summary>One step of a job: where to stand and for how long. Only whole seconds of the duration are worked.</summary>
public readonly record struct JobStep(Vector2 Position, int Milliseconds);

/// <summary>What a citizen is told as a step begins. A step resumed from a save begins with time already done.</summary>
public readonly record struct StepProgress(int Step, int Loop, int Milliseconds, int MillisecondsDone, int StepCount);
