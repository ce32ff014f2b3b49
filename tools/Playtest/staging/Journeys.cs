namespace Verdigan.Playtest;

/// <summary>Takes a run from one outpost to the next, by the buttons that a player would press.</summary>
public static class Journeys
{
    private const int OfferFrames = 600;
    private static readonly TimeSpan OfferTimeout = TimeSpan.FromSeconds(20);

    public static MapScreen Map => Stage.FindAll<MapScreen>().Single();

    public static List<MapOutpost> OpenSites => [.. Sites.Where(site => site.CanBeEntered)];

    public static MapOutpost OutpostNamed(string name) => Sites.Single(site => site.Outpost?.Name == name);

    /// <summary>Every location of the region on show.</summary>
    public static IEnumerable<MapOutpost> Sites => Map.OutpostLocations.SelectMany(column => column);

    extension(HeadlessGame game)
    {
        /// <summary>From the main menu, through the whole intro, to a first outpost without tips.</summary>
        public void BeginRun(string name, string difficultyID, int slot = 1)
        {
            game.Press("Play");
            game.Press($"Play slot {slot}");
            game.Press(difficultyID);
            game.Press("Tutorial");
            game.Press("Option Off");
            game.Press("Continue");
            game.Type(name);
            game.Press("Continue");
            game.WaitForScene(SceneField.Game);
        }

        public void DriveAway()
        {
            game.PressInView(Stage.FindAll<RuinedCaravan>().Single());
            game.Press(LocalisationManager.RetrieveString(Texts.DriveAway));
            game.Press("Confirm");
            game.WaitUntil(() => GameController.Instance.IsGameComplete);
        }

        /// <summary>From the moment that the caravan sets off, through any summary, to the map.</summary>
        public void FollowCaravanToMap()
        {
            game.WaitUntil(() => MenuIndex.CurrentMenuPath == MenuIds.PrestigeSummary || SceneController.IsUnloadingScene);
            while (!SceneController.IsUnloadingScene)
            {
                game.Wait(3);
                game.Press("Continue");
            }

            game.WaitForScene(SceneField.Map);
        }

        public void DriveTo(MapOutpost site)
        {
            game.AwaitOffers([site]);
            game.Press(site);
            game.Press("Drive here");
        }

        /// <summary>Waits for the advantages that each site with a disadvantage offers.</summary>
        public void AwaitOffers(IReadOnlyList<MapOutpost> sites)
        {
            // The offers are made on worker threads. Frames wait for them rather than run on, so that a seed repeats.
            static bool HasOffers(MapOutpost site) => site.AssociatedModifier is null || site.ModifierSelection.Count > 0;
            for (var frames = 0; !sites.All(HasOffers); frames++)
            {
                if (frames > OfferFrames || !SpinWait.SpinUntil(() => ModifierGeneration.SearchesUnderWay == 0, OfferTimeout))
                    throw new PlaytestException("The map offered no advantages.");
                game.Step();
            }
        }

        /// <summary>Waits for the caravan to arrive, takes one of the advantages on offer and names the outpost.</summary>
        public void Settle(string name, ModifierSO? advantage)
        {
            game.Name(name, advantage);
            game.WaitForScene(SceneField.Game);
        }

        /// <summary>As <see cref="Settle"/>, up to the press of Continue that sets off for the new outpost.</summary>
        public void Name(string name, ModifierSO? advantage)
        {
            game.WaitUntil(() => MenuIndex.CurrentMenuPath == MenuIds.OutpostNaming);
            game.Wait(2);
            game.Press("Text field");
            game.Type(name);
            if (advantage is not null)
                game.Press(advantage.ID);
            game.Press("Continue");
        }
    }
}
