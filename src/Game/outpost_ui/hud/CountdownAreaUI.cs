/*
 * Builds one hidden row per configured event, then waits for the time controller to load before it
 * reads any countdown. From then on each new hour, building change or locale initialisation runs
 * UpdateCountdowns, which asks each event's config whether to show its row and what to write in
 * it.
 */
namespace Verdigan.OutpostUI;

/// <summary>Lists the coming horde, harvest and change of season, each with the time left until it.</summary>
public sealed class CountdownAreaUI : Component
{
    public sealed record CurrentEventCountdown(EventCountdownConfig.EventConfig Config, SceneObject Row, Text Label);

    public required IReadOnlyList<CurrentEventCountdown> CurrentEvents { get; init; }

    public static CountdownAreaUI Create(EventCountdownConfig config)
    {
        // Collected into an array so that CreateEvent runs once per event. A lazy sequence would
        // build a second set of rows when read again, and the updates would miss the ones on
        // screen.
        CurrentEventCountdown[] events = [.. config.EventConfigs.Select(CreateEvent)];
        return Ui.Column(Theme.Tight, [.. events.Select(countdown => countdown.Row)]).Named("Countdowns")
            .Add(new CountdownAreaUI { CurrentEvents = events });
    }

    public void UpdateCountdowns()
    {
        foreach (var (config, row, label) in CurrentEvents)
        {
            row.SetActive(config.ShouldDisplay);
            // A hidden row keeps its old text, which is rewritten in the same pass that shows it
            // again.
            if (row.IsActiveSelf)
                label.Value = config.CountdownText;
        }
    }

    protected override void OnCreated() => TimeController.OnTimeControllerLoadedEvent += Initialise;

    protected override void OnDestroyed()
    {
        TimeController.OnTimeControllerLoadedEvent -= Initialise;
        LocalisationManager.OnLocaleInitialised -= UpdateCountdowns;
    }

    private static CurrentEventCountdown CreateEvent(EventCountdownConfig.EventConfig config) => new(
        config,
        Ui.Panel().Named($"{config.EventType}").Sized(124, 24).Inactive().Row(Theme.Tight,
            Ui.Icon(config.Sprite, 16),
            Ui.Label(config.NameLID, Theme.Caption).Grow(),
            Ui.Text(style: Theme.Strong).Bind(out var label)).Padded(6, 0).Object,
        label);

    private void Initialise()
    {
        // Unsubscribing first makes this run only once, so that a later load does not add the
        // handlers below a second time.
        TimeController.OnTimeControllerLoadedEvent -= Initialise;
        BuildingsManager.Instance.OnBuildingChangeEvent += UpdateCountdowns;
        TimeController.Instance.OnNewHour += UpdateCountdowns;
        LocalisationManager.OnLocaleInitialised += UpdateCountdowns;
        UpdateCountdowns();
    }
}
