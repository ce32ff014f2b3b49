/*
 * Builds the developer pages for general controls, the campaign, music and settings. Most buttons
 * go through the generic Command, which finds its manager when pressed and is greyed out while the
 * scene has none. The chosen year and the selected modifiers are kept in fields of the window, so
 * they outlast any one set of widgets. The campaign page depends on which scene is running, and
 * its reload button saves the outpost, changes the modifiers in that save and loads it again.
 */
using static Verdigan.Shell.DeveloperControls;

namespace Verdigan.Shell;

// The pages about the game as a whole.
public sealed partial class InGameDeveloperWindow
{
    /// <summary>
    /// Used to turn a day within the year into a day of the whole game, so it has to agree with the
    /// year length behind SeasonEvents_DayRelativeToYear.
    /// </summary>
    private const int DaysPerYear = 50;
    private const int FatalDamage = 100_000;
    private const int RubblePiles = 5;

    /// <summary>
    /// Starts empty, not with the modifiers the current outpost already has. Reloading passes on
    /// exactly what is lit here.
    /// </summary>
    private readonly HashSet<string> selectedModifiers = [];
    /// <summary>
    /// Counts from 1, and the minus button stops there, so no jump leads to a day before the first
    /// year.
    /// </summary>
    private int seasonYear = 1;

    /// <summary>
    /// The button that resets this slot's tips is shown or hidden by whether a TipDatabase exists
    /// as the page is built, whereas its count is read again every frame.
    /// </summary>
    private IEnumerable<ISceneNode> GeneralPage() =>
    [
        Header("Quick Settings"),
        Line(
            Command(() => $"God Mode: {GlobalVariables.GOD_MODE}", () => GlobalVariables.GOD_MODE = !GlobalVariables.GOD_MODE),
            Command("Reset tips in all slots", ResetAllTips),
            Command(
                    () => $"Reset tips in this slot: {TipDatabase.Current?.NumberOfTipsViewed}",
                    () => TipDatabase.Current?.WipeTipsViewed())
                .ShownIf(TipDatabase.Current is not null)),
        Header("Time"),
        Line(Enum.GetValues<GameController.GameSpeed>()
            .Select(speed => Command<GameController>($"{speed}", game => RequestSpeed(game, speed)))),
        Header("Seasons"),
        Ui.Grid(columns: 4, Theme.Tight, SeasonJumps()),
        Line(
            Command<SeasonsController>("-", _ => seasonYear = Math.Max(1, seasonYear - 1)),
            Readout(() => $"Year {seasonYear}"),
            Command<SeasonsController>("+", _ => seasonYear++)),
        Header("Weather"),
        Line(
            Weather("Clear", WeatherController.WeatherType.Normal),
            Weather("Rain", WeatherController.WeatherType.Raining),
            Weather("Drought", WeatherController.WeatherType.Drought),
            Weather("Snow", WeatherController.WeatherType.Snowing),
            Command<WeatherController>("Zap!", weather => weather.DoLightningStrike()),
            Command<WeatherController>("Giga Storm!", weather => weather.ForceStormEvent())),
        Header("Misc"),
        Line(
            Command<BuildingsManager>(
                "Game Over", buildings => buildings.GetWall(Wall.WallLocation.LEFT)?.DamageWall(FatalDamage)),
            Command<CitizenManager>("Game Over By Starvation", citizens => citizens.GameOverByStarvation()),
            Command<OutsiderGatherArea>("Spawn Outsiders", area => area.SpawnRandomNoOfOutsiders(shouldLeave: true)),
            Command<TraderManager>(
                "Spawn Trader", traders => traders.SendTrader(HasRadioTower(level: 1), HasRadioTower(level: 2)))),
        Line(Enumerable.Range(1, RubblePiles).Select(id => Command<BuildingsManager>($"Rubble {id}", buildings =>
        {
            // An ID without a rubble pile does nothing, and neither does a pile that cannot be
            // started yet or is already cleared.
            if (buildings.TryGetRubbleFromID(id, out var rubble) && rubble is { CanBeginClearing: true, FinishedClearing: false })
                rubble.ForceClear();
        }))),
    ];

    private static TouchButton Weather(string label, WeatherController.WeatherType type) =>
        Command<WeatherController>(label, weather => weather.ForceWeatherEvent(type));

    /// <summary>
    /// Uses Instance and so needs a BuildingsManager in the scene. The trader button asks it twice,
    /// for levels 1 and 2, and hands both answers to SendTrader.
    /// </summary>
    private static bool HasRadioTower(int level) =>
        BuildingsManager.Instance.HasRequiredLevelOfBuilding(BuildingIds.RadioTower, level);

    /// <summary>
    /// Wipes the tips stored in every save slot, then those of the running TipDatabase if there is
    /// one, since the open game's record is wiped by a call of its own.
    /// </summary>
    private static void ResetAllTips()
    {
        SaveDatabaseManager.ForAllSaveSlots(slot => slot.WipeTutorialTipsViewed());
        TipDatabase.Current?.WipeTipsViewed();
    }

    private void RequestSpeed(GameController game, GameController.GameSpeed speed)
    {
        // Normal speed is the absence of a request, so it releases the one made in this window's
        // name. Both calls must pass the same requester for the release to match.
        if (speed == GameController.GameSpeed.NORMAL)
            game.ReleaseSpeedChangeRequest(this);
        else
            game.RequestSpeedChange(speed, this);
    }

    /// <summary>
    /// Each season's start is moved on by whole years: one that starts on day 12 is on day 112 in
    /// year 3, as 12 + 2 * 50. Without a SeasonsController there are no buttons.
    /// </summary>
    private IEnumerable<TouchButton> SeasonJumps() =>
        from season in SeasonsController.Current?.SeasonConfig.SeasonEvents_DayRelativeToYear ?? []
        let day = season.Start.Day + (seasonYear - 1) * DaysPerYear
        orderby day
        select Command<TimeController>(
            $"{season.ID} (d{day})", clock => clock.SetDateTime(day, season.Start.Hour, 0, executeListeners: true));

    /// <summary>
    /// The map scene gets only the button that loads the map scene anew, the game scene gets the
    /// full page, and any other scene gets an empty one.
    /// </summary>
    private IEnumerable<ISceneNode> CampaignPage()
    {
        if (SceneField.Map.IsRunning)
            return [Line(Command<SceneController>("PRESTIGE NOW!", scenes => scenes.StartLoadingMapScene()))];

        // A part can be collected only while the manager exists and says it is missing; comparing
        // with false makes a missing manager count as disabled. Pressing a modifier toggles it,
        // since SymmetricExceptWith adds an absent ID and removes a present one.
        return !SceneField.Game.IsRunning ? [] :
        [
            Line(Enum.GetValues<CaravanPart>().Select(part => Command(
                $"{part}", () => CaravanPrestigeManager.Instance.CollectPart(part),
                () => CaravanPrestigeManager.Current?.HasPart(part) == false))),
            Line(
                Command<GameController>("PRESTIGE NOW!", game => game.Prestige()),
                Command<GameSaveInterface>("Reload Outpost With Selected Modifiers", ReloadWithSelectedModifiers)),
            Ui.Grid(columns: 4, Theme.Tight, ModifierSO.GetAllModifiers().Select(modifier => Switch(
                modifier.ID, () => selectedModifiers.Contains(modifier.ID),
                () => selectedModifiers.SymmetricExceptWith([modifier.ID])))),
        ];
    }

    private void ReloadWithSelectedModifiers(GameSaveInterface saves)
    {
        // Goes no further if the save did not succeed, as may happen after a game over, or if
        // there is no current file to change.
        if (!saves.SaveToOrOverwriteSingleFileIfNotGameOver() || GameSaveInterface.CurrentSaveFile is not { } file)
            return;

        // The order matters: the file has just been saved, its modifiers are changed next, and the
        // creation info for the coming scene is made from the changed file before loading starts.
        SaveDatabaseManager.ChangeModifiersOfExistingSaveFile(file, selectedModifiers);
        SceneController.SetSlotAndOutpostInfo(GameSaveInterface.SAVE_SLOT_NUM, new OutpostCreationInfo(file.OutpostCreationInfo));
        SceneController.Instance.StartLoadingGameScene();
    }

    /// <summary>
    /// The tracks are listed from the AudioManager present as the page is built, or not at all
    /// without one. They can be played only while the game scene runs.
    /// </summary>
    private static IEnumerable<ISceneNode> MusicPage() =>
    [
        Header("Music"),
        .. (AudioManager.Current?.SOUNDS.MUSIC.DAY_MUSIC ?? []).Select(music => Line(
            Command(music.Track.Name, () => AudioManager.Instance.BeginGameMusic(music.Track), () => SceneField.Game.IsRunning))),
    ];

    private static IEnumerable<ISceneNode> SettingsPage() =>
    [
        Header("Settings"),
        Line(Command("Reset settings to default", GameUserSettings.ResetAllToDefault)),
        Header("Performance"),
        Line(Ui.Text("Target Quality"), Command(ReadQuality, CycleQuality)),
        Header("Rendering"),
        Line(
            Feature<Clouds>("Clouds", clouds => clouds.IsActive, (clouds, isOn) => clouds.SetActive(isOn)),
            Feature<EffectsAndPopupsManager>(
                "Popups", effects => effects.AllowPopups, (effects, isOn) => effects.AllowPopups = isOn)),
    ];

    /// <summary>
    /// Gives an empty string when the setting cannot be read, which CycleQuality then looks up like
    /// any other level.
    /// </summary>
    private static string ReadQuality() =>
        GameUserSettings.TryRead_String(GameUserSettings.Setting.QualityTarget, out var level) ? level : "";

    private static void CycleQuality()
    {
        var levels = GameUserSettings.AvailableQualityLevels;
        // Steps to the next level and wraps round: with three levels, index 2 leads to (2 + 1) % 3
        // = 0. A level not in the list has index -1 and so leads to the first.
        GameUserSettings.Write_String(
            GameUserSettings.Setting.QualityTarget, levels.GetAt((levels.IndexOf(ReadQuality()) + 1) % levels.Count).Key);
    }

    /// <summary>
    /// The label is worked out every frame from the owner's state, and pressing sets the opposite
    /// of it. Without an owner the label reads "Active" but the button is greyed out, so Instance
    /// is not asked for.
    /// </summary>
    private static TouchButton Feature<T>(string name, Func<T, bool> isOn, Action<T, bool> set)
        where T : Singleton<T> => Command(
        () => $"{name}: {(Singleton<T>.Current is { } owner && !isOn(owner) ? "Disabled" : "Active")}",
        () => set(Singleton<T>.Instance, !isOn(Singleton<T>.Instance)),
        () => Singleton<T>.Current is not null);
}
