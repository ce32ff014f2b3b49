/*
 * Builds the pause menu and fits it to the current run whenever it is activated. Create lays out
 * every button, wires those whose action is fixed, and passes the component only the parts that
 * vary. OnCreated then gives the main menu button its action, and OnActivated fills in the
 * difficulty and restart texts and hides what the run does not allow. Saving, loading, restarting
 * and leaving are all carried out by SaveAndLoadTools.
 */
namespace Verdigan.OutpostUI;

/// <summary>Stops the game and offers whatever the run's save rules allow.</summary>
public sealed class PauseMenu : Component
{
    public required Text DifficultyText { private get; init; }
    public required Image DifficultyIcon { private get; init; }
    public required SceneObject LoadAndSaveGroup { private get; init; }
    public required TouchButton SaveButton { private get; init; }
    public required TouchButton MapButton { private get; init; }
    public required TouchButton MenuButton { private get; init; }
    public required Text RestartButtonText { private get; init; }
    /// <summary>
    /// Decides whether leaving asks first and tries to save, or goes straight to the main menu. It
    /// is read once, in OnCreated, so it has to be set in the initialiser.
    /// </summary>
    public bool PromptForReturnToMenu { private get; init; } = true;

    /// <summary>The first outpost finds the map under its rubble; later ones bring it along.</summary>
    private static bool HasMap =>
        GameSaveInterface.CurrentSaveSlot.PrestigeLevel > 0 || BuildingsManager.Instance.RightSideOfOutpostUnlocked;

    /// <summary>
    /// The labels made with a null key stay without text until OnActivated localises them. The
    /// outpost's name and the modifier cards are filled by OutpostInfoDisplay, not by this
    /// component.
    /// </summary>
    public static PauseMenu Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.Pause, PauseGameWhenInMenuPath = true }, Texts.Paused, width: 340,
                Ui.Inset().Named("Outpost").Row(Theme.Gap,
                    Ui.Icon(null, 32).Bind(out var difficultyIcon),
                    Ui.Column(gap: 0,
                        Ui.Verbatim(Theme.Heading).Bind(out var outpostName),
                        Ui.Label(null, Theme.Caption).Bind(out var difficulty)).Grow(),
                    Ui.Button(Texts.WorldMapButton, icon: Icons.Map).Opening(MenuIds.Map).Bind(out var map)).Padded(Theme.Gap),
                ModifierCardGroup.Create(new() { HasShadowBackground = true }).Bind(out var modifiers),
                Ui.Button(Texts.Resume, ColourInScheme.GREEN_BUTTON, Icons.Play).Closing(),
                Ui.Grid(columns: 2, Theme.Gap,
                    Ui.Button(Texts.Save, icon: Icons.Save).OnPressed(SaveAndLoadTools.PromptSave).Bind(out var save),
                    Ui.Button(Texts.Load, icon: Icons.Load).OnPressed(SaveAndLoadTools.PromptLoad)).Bind(out var loadAndSave),
                Ui.Grid(columns: 2, Theme.Gap,
                    Ui.Button(Texts.SettingsButton, icon: Icons.Settings).Opening(MenuIds.Settings),
                    Ui.Button(Texts.AchievementsButton, icon: Icons.Trophy).Opening(MenuIds.Achievements)),
                Ui.Divider(),
                Ui.Grid(columns: 2, Theme.Gap,
                    RestartButton(out var restartText),
                    Ui.Button(Texts.MainMenuButton, ColourInScheme.RED_BUTTON, Icons.Home).Bind(out var mainMenu)))
            .WithHeader(Ui.Button(Texts.StampBook, icon: Icons.Stamp).Tall(28).Opening(MenuIds.StampBook))
            .With(new OutpostInfoDisplay(outpostName, modifiers))
            .Add(new PauseMenu
            {
                DifficultyText = difficulty,
                DifficultyIcon = difficultyIcon,
                LoadAndSaveGroup = loadAndSave.Object,
                SaveButton = save,
                MapButton = map,
                MenuButton = mainMenu,
                RestartButtonText = restartText,
            });

    /// <param name="label">To be given <see cref="SaveAndLoadTools.RestartLID"/> when the button is shown.</param>
    public static TouchButton RestartButton(out Text label) =>
        Ui.Button(ColourInScheme.STONE_BUTTON, Ui.Icon(Icons.Restart, 17), Ui.Label(null, Theme.Strong).Bind(out label))
            .Named("Restart").OnPressed(SaveAndLoadTools.Restart);

    /// <summary>
    /// Wired here and not in Create because the choice depends on PromptForReturnToMenu, which is
    /// known once the component has been initialised.
    /// </summary>
    protected override void OnCreated() => MenuButton.OnPressed(
        PromptForReturnToMenu ? SaveAndLoadTools.PromptSaveAndReturnToMenu : SaveAndLoadTools.ReturnToMenuWithoutSaving);

    protected override void OnActivated()
    {
        DifficultyText.Localise(GameSaveInterface.CurrentDifficulty.NameLID);
        DifficultyIcon.Sprite = GameSaveInterface.CurrentDifficulty.Sprite;

        // Hides Save and Load together unless the run uses the full save system.
        LoadAndSaveGroup.SetActive(SaveAndLoadTools.AllowsManualSaves);
        // Once the game is over only Save goes, so an earlier file can still be loaded where the
        // group is shown.
        SaveButton.ShownIf(!GameController.Instance.IsGameOver);
        MapButton.ShownIf(HasMap);
        // The key depends on the run: without a save system it offers a new run; otherwise
        // prestige level 0 gives the restart text and level 1 or more the abandon text.
        RestartButtonText.Localise(SaveAndLoadTools.RestartLID);
    }
}
