using System.Diagnostics;

namespace Verdigan.Playtest;

/// <summary>
/// The pause and save menus, the summaries of a lost and of a completed outpost, quitting with another file in the place of
/// the saves, the start after a close that left it there, and a damaged database.
/// </summary>
public sealed class SavingLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var modifiers = ModifierSO.GetAllModifiers(modifier => modifier.ID is ModifierIds.NoWinter or ModifierIds.StormWorld);
        var game = tour.InNewOutpost(new OutpostCreationInfo("Lower Thistlecombe", false, "EASY", 0, modifiers));
        Staging.GrowOutpost(population: 64);
        TimeController.Instance.SetDateTime(day: 26, hour: 6, 14, executeListeners: false);
        game.RunHours(2);

        game.Press("Pause");
        tour.Picture("pause");
        game.Press("Save");
        game.Press("Save", within: "user1");
        tour.Picture("save");
        game.Press("Delete");
        tour.Picture("delete");
        game.Press("Cancel");
        game.Press("Back");
        game.Press("Load");
        tour.Picture("load");
        game.Press("Back");
        game.Press("Resume");

        CitizenManager.Instance.TotalDeaths = 7;
        BuildingsManager.Instance.BuiltWalls[0].DamageWall(int.MaxValue);
        game.WaitUntil(() => MenuIndex.CurrentMenuPath == MenuIds.GameOver);
        tour.Picture("game-over");
        game.Press("Load");
        game.Press("Load", within: "user1");
        game.Press("Confirm");
        game.WaitForScene(SceneField.Game);

        GameController.Instance.Prestige();
        game.WaitUntil(() => MenuIndex.CurrentMenuPath == MenuIds.PrestigeSummary);
        tour.Picture("stamps", settleSeconds: 3);
        game.Press("Continue");
        tour.Picture("complete");

        var store = SaveDatabaseManager.Database;
        store.Write(() => store.Remove<SaveInfoModel>(SaveInfoModel.PrimaryKey));
        game.Relaunch();
        tour.Picture("rebuilt-slots", settleSeconds: 2);
        game.Press("OK");

        // A copy put back in the place of the saves, as a tool that syncs the folder may, is asked about before quitting.
        var database = Path.Combine(game.DataFolder, SaveDatabaseManager.FileName);
        // Copied by another program: closing a descriptor of the file here would let go of the game's lock on it.
        var copy = database + ".copy";
        using (var copying = Process.Start("cp", [database, copy]))
            copying.WaitForExit();
        File.Delete(database);
        File.Move(copy, database);
        GameLoop.AskToClose();
        tour.Picture("quit-replaced");
        game.Press("Stay");

        // Closed with nobody to ask, the game wrote what it held beside that file, and the next start asks which to go on with.
        game.Relaunch();
        tour.Picture("closed-while-replaced");
        game.Press("Go on with the game's saves");

        game.Relaunch(whileClosed: () => File.WriteAllText(database, "Ruined"));
        game.ExpectError("damaged");
        tour.Picture("damaged-database", settleSeconds: 4);
    }
}
