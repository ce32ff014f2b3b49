/*
 * Binds the addresses by which templates and scenes are asked for to the functions that build
 * them. Register passes the tables on to AssetCatalogue, and VerdiganGame.Start calls it before it
 * loads the splash scene, which is itself one of the scenes registered here. The tables hold
 * functions, so filling them builds nothing. AddScene wraps each scene's content so that a
 * SceneDependencies node, listing the addresses of the Dependencies table, comes ahead of the
 * scene's own nodes.
 */
namespace Verdigan.Core;

/// <summary>Every scene and template that is asked for by address.</summary>
public static class Catalogue
{
    /// <summary>
    /// The key in the table below and the filter in AddScene must agree on this address, or the
    /// filter would let the developer tools into every scene.
    /// </summary>
    private const string DeveloperTools = "Dependencies/DeveloperTools";

    /// <summary>What every scene needs. The first scene to run creates them, and they outlive it.</summary>
    private static readonly OrderedDictionary<string, Func<ISceneNode>> Dependencies = new()
    {
        ["Dependencies/Input"] = InputRoot.Create,
        ["Dependencies/SceneController"] = () => new SceneController(),
        ["Dependencies/LoadingScreen"] = SceneLoadingScreen.Create,
        ["Dependencies/Connectivity"] = () => new InternetConnectivityMonitor(),
        ["Dependencies/ServiceHandler"] = () => new ServiceHandler(),
        [DeveloperTools] = InGameDeveloperWindow.Create,
    };

    /// <summary>
    /// These are registered as templates but are not in the list that AddScene gives a scene. The
    /// prefix, one of two labels of ServiceHandler, is what sets the online services apart from the
    /// rest.
    /// </summary>
    private static readonly Dictionary<string, Func<ISceneNode>> Services = new()
    {
        [ServiceHandler.ServiceLabel + "Display"] = () => new ApplicationDisplayHandler(),
        [ServiceHandler.ServiceLabel + "Shortcuts"] = () => new DesktopUserShortcuts(),
        [ServiceHandler.ServiceLabel + "SaveDatabase"] = SaveDatabaseManager.Create,
        [ServiceHandler.OnlineServiceLabel + "GameServices"] = () => new GameServicesManager(),
        [ServiceHandler.OnlineServiceLabel + "Achievements"] = () => new AchievementsManager(),
    };

    private static readonly Dictionary<string, Func<ISceneNode>> SettingControls = new()
    {
        ["Settings/Slider"] = SliderSetting.Create,
        ["Settings/Dropdown"] = DropdownSetting.Create,
        ["Settings/ResetHighscores"] = ResetHighscoresButton.Create,
        ["Settings/ResetTutorial"] = ResetTutorialButton.Create,
    };

    /// <summary>Each is "Menus/" and its id. A scene has those that its files in <c>config/Menus</c> list.</summary>
    private static readonly Dictionary<string, Func<ISceneNode>> Menus = new()
    {
        [MenuIds.Popup] = Popup.Create,
        [MenuIds.SaveInfo] = SaveInfoMenu.Create,
        [MenuIds.Settings] = SettingsPanel.CreateMenu,
        [MenuIds.Achievements] = AchievementsScreen.Create,
        [MenuIds.Leaderboards] = LeaderboardsScreen.Create,
        [MenuIds.OutpostNaming] = OutpostNamingMenu.Create,
        [MenuIds.ModifierSelection] = ModifierSelectionScreen.Create,
        [MenuIds.Map] = MapScreen.CreateMenu,
        [MenuIds.MapFound] = MapFoundScreen.Create,
        [MenuIds.MapOutpostOverlay] = MapOutpostOverlayMenu.Create,
        [MenuIds.StampBook] = ModifierStampBookScreen.Create,
        [MenuIds.Pause] = PauseMenu.Create,
        [MenuIds.Save] = SaveMenu.Create,
        [MenuIds.GameOver] = GameSummaryScreen.CreateGameOver,
        [MenuIds.PrestigeSummary] = GameSummaryScreen.CreatePrestigeSummary,
        [MenuIds.Job] = JobMenu.Create,
        [MenuIds.JobInfo] = JobInfoMenu.Create,
        [MenuIds.Stores] = StoresMenu.Create,
        [MenuIds.Construction] = ConstructionMenu.Create,
        [MenuIds.Crafting] = CraftingMenu.Create,
        [MenuIds.Upgrade] = UpgradeMenu.Create,
        [MenuIds.Defence] = DefenceMenu.Create,
        [MenuIds.Resource] = ResourceMenu.Create,
        [MenuIds.Skill] = SkillMenu.Create,
        [MenuIds.SkillInfo] = SkillInfoMenu.Create,
        [MenuIds.Stats] = StatsMenu.Create,
        [MenuIds.Trader] = TraderMenu.Create,
        [MenuIds.Caravan] = CaravanMenu.Create,
    };

    public static void Register()
    {
        // These keys are whole addresses and go in as they stand. The developer tools get their
        // template whatever the mode; only a scene's list leaves them out.
        foreach (var (address, template) in Dependencies.Concat(Services).Concat(SettingControls))
            AssetCatalogue.AddTemplate(address, template);
        // Menus are keyed by bare id, so the prefix is added here: an id "X" is registered as
        // "Menus/X".
        foreach (var (id, template) in Menus)
            AssetCatalogue.AddTemplate($"Menus/{id}", template);
        AssetCatalogue.AddTemplate("Badges/UnspentSkillPoints", SkillPointsUnspentNotification.Create);

        AddScene(SceneField.Splash, SplashScene.Create);
        AddScene(SceneField.Menu, MenuScene.Create);
        AddScene(SceneField.Cutscene, CutsceneScene.Create);
        AddScene(SceneField.Game, OutpostScene.Create);
        AddScene(SceneField.Map, MapScene.Create);
        // Even with no content, this scene has one node, the SceneDependencies that AddScene puts
        // first.
        AddScene(SceneField.Empty, () => []);
    }

    /// <summary>
    /// Registration only stores the outer function. The content function is called when that one
    /// runs, so each run makes its nodes anew.
    /// </summary>
    private static void AddScene(SceneField scene, Func<IEnumerable<ISceneNode>> content) => AssetCatalogue.AddScene(scene, () =>
    [
        new SceneDependencies
        {
            // The mode is read when the scene is built, not at registration. The addresses keep
            // the table's order; outside developer mode five of the six remain.
            Dependencies = [.. Dependencies.Keys.Where(address => address != DeveloperTools || Host.DeveloperMode)],
            ExecuteSynchronously = true,
        },
        .. content(),
    ]);
}
