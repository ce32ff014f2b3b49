/*
 * Holds one static mode that sets how many citizens a press in the job rows moves, with a button
 * to toggle it. Activation loads the mode from the preferences and then draws it. A press draws
 * the new mode, saves it and only then raises the event, on which the rows recolour their own
 * buttons.
 */
namespace Verdigan.OutpostUI;

/// <summary>
/// Switches between moving one citizen with each press and moving as many as possible, and remembers the choice.
/// </summary>
public sealed class JobAssignModeButton : Component
{
    public enum AssignmentMode { OnePerPress, MaxPerPress }

    public const string JobAssignModeKey = "JobAssignMode";

    /// <summary>
    /// Mode is static and outlives any one button, so shutdown puts it back to the default; the
    /// stored preference is left as it is.
    /// </summary>
    static JobAssignModeButton() => GameLoop.OnShutdown += () => Mode = AssignmentMode.OnePerPress;

    public static event Action? OnAssigmentModeChanged;

    public static AssignmentMode Mode { get; private set; }

    /// <summary>The colour of every button that the mode affects.</summary>
    public static ColourInScheme ModeColour =>
        Mode == AssignmentMode.MaxPerPress ? ColourInScheme.RED_BUTTON : ColourInScheme.STONE_BUTTON;

    public required TouchButton Button { private get; init; }

    public static JobAssignModeButton Create() =>
        Ui.IconButton(Icons.One).Named("Assignment mode").Bind(out var button).Add(new JobAssignModeButton { Button = button });

    public void ToggleMode()
    {
        OnNewMode(Mode == AssignmentMode.OnePerPress ? AssignmentMode.MaxPerPress : AssignmentMode.OnePerPress);
        SaveMode();
        OnAssigmentModeChanged?.Invoke();
    }

    protected override void OnCreated() => Button.SetExclusiveOnPressListener(ToggleMode);

    protected override void OnActivated()
    {
        LoadMode();
        OnNewMode(Mode);
    }

    private static void LoadMode()
    {
        // TryParse also accepts numbers, so a stored "7" would parse; IsDefined turns it down, and
        // the default is then written back as a valid value.
        var isStored = Enum.TryParse<AssignmentMode>(Preferences.GetString(JobAssignModeKey), out var mode)
            && Enum.IsDefined(mode);
        Mode = isStored ? mode : AssignmentMode.OnePerPress;
        if (isStored)
            return;

        Preferences.Reject(JobAssignModeKey, $"is not one of its modes ({string.Join(", ", Enum.GetNames<AssignmentMode>())})");
        SaveMode();
    }

    private static void SaveMode()
    {
        Preferences.Set(JobAssignModeKey, Mode.ToString());
        Preferences.Flush();
    }

    private void OnNewMode(AssignmentMode mode)
    {
        Mode = mode;
        Button.SetIcon(mode == AssignmentMode.MaxPerPress ? Icons.All : Icons.One);
        Button.SetColour(ModeColour);
    }
}
