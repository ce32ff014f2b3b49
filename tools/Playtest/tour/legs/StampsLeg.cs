/*
 * Shows stamps in two games. The first is launched to the title, where stamps are awarded before
 * the book is opened and the naming screens are walked up to the typed name. The second is an
 * outpost with modifiers of its own, where the site prompt and the summary are called up directly,
 * without a journey or a completed run.
 */
using static Verdigan.WorldMap.ModifierIds;

namespace Verdigan.Playtest;

/// <summary>
/// The naming screen in each of its forms, the stamp book, and the stamps of an outpost under way and completed.
/// </summary>
public sealed class StampsLeg : TourLeg
{
    public override void Walk(Tour tour)
    {
        var game = tour.Launch();
        var ids = ModifierSO.GetAllModifiers().ConvertAll(modifier => modifier.ID);
        // Holds back the last three modifiers, so the book has unearned stamps to show as well.
        Stamps.Award(ids[..^3]);
        foreach (var mode in DifficultyModesConfigSO.DifficultyModes)
            Stamps.Award([.. ids[..^3].Where((_, index) => index % 6 == mode.Order)], mode.ID);

        game.Press("Stamp book");
        tour.Picture("book");
        game.Press("Next page");
        game.MoveMouse(game.Locate(HardworkingCitizens));
        tour.Picture("book-second");
        game.Press("Next page");
        tour.Picture("book-last");
        game.Press("Continue");

        game.Press("Play");
        game.Press("Play slot 1");
        tour.Picture("difficulty");
        game.Press("HARDCORE");
        tour.Picture("difficulty-hardcore");
        game.Press("Continue");
        game.Type("Wolf's Hollow");
        tour.Picture("name");

        game = tour.InNewOutpost(new OutpostCreationInfo("Thornfield", false, "HARDCORE", 0,
            [Stamps.Modifier(RainWorld), Stamps.Modifier(HeavySnow)]));
        game.Press("Pause");
        tour.Picture("pause");
        game.Press("Resume");

        // The callback does nothing, so choosing a modifier changes only the prompt.
        Stamps.PromptAtSite(OnlyBuildAtNighttime, [NoWinter, RepopulationDoctrine, CheaperTrading, MoreDeer, FastTurrets],
            _ => { });
        tour.Picture("site");
        game.Press(CheaperTrading);
        tour.Picture("site-chosen");

        MenuLink.TriggerMenuEvent(MenuIds.PrestigeSummary, MenuLinkBehaviour.AbsolutePath, removeLockStrength: 1);
        tour.Picture("earned", settleSeconds: 1.5f);
    }
}
