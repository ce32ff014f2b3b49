namespace Verdigan.Tests;

public sealed class ServiceTests
{
    [Fact]
    public void Start_up_ends_although_one_service_cannot_be_made_and_others_never_answer()
    {
        using var game = HeadlessGame.AtSplash();
        List<string> heard = [];
        var extras = new Dictionary<string, Func<ISceneNode>>
        {
            [ServiceHandler.ServiceLabel + "Broken"] = () => throw new InvalidOperationException("A broken template"),
            [ServiceHandler.OnlineServiceLabel + "Later"] = () => new Silent(order: 6, heard),
            [ServiceHandler.OnlineServiceLabel + "Sooner"] = () => new Silent(order: 5, heard),
        };
        foreach (var (address, template) in extras)
            AssetCatalogue.AddTemplate(address, template);

        game.WaitForScene(SceneField.Menu);

        Assert.Equal(["5 tried at 0", "6 tried at 8", "5 False at 12", "6 False at 12"], heard);
        game.ExpectError("A broken template");
    }

    [Fact]
    public void Best_scores_and_the_remote_configuration_come_from_the_users_folder()
    {
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo("Elm", false, "CLASSIC", 0, null));
        foreach (var day in new[] { 12, 4 })
        {
            TimeController.Instance.SetDateTime(day, 10, 0, executeListeners: false);
            GameSaveInterface.Instance.SaveToOrOverwriteSingleFile();
        }

        File.WriteAllText(Path.Combine(game.DataFolder, "remote-config.json"), """{ "MENU_PROMOTION_LINK": "somewhere" }""");
        game.Relaunch();

        Assert.Equal(11, AchievementsManager.GetBestScore(AchievementsManager.Leaderboard.DaysSurvived, "CLASSIC"));
        Assert.Null(AchievementsManager.GetBestScore(AchievementsManager.Leaderboard.DaysSurvived, "NORMAL"));
        Assert.Equal("somewhere", GameServicesManager.MenuPromotionLink);
    }

    private sealed class Silent(int order, List<string> heard) : Component, IOnlineService
    {
        public int ServiceSetupOrder => order;

        public Routine ConnectToService(IOnlineService.ConnectionOperation operation)
        {
            heard.Add($"{order} tried at {Time.RealNow:0}");
            yield break;
        }

        public void OnInitialisationComplete(bool connected) => heard.Add($"{order} {connected} at {Time.RealNow:0}");
    }
}
