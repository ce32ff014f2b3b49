/*
 * Drives a headless game by the labels on its controls and checks what reaches the save interface,
 * the founding callback or the cards on screen. Each test starts its own game and disposes it at
 * the end. The tests read static state such as GameSaveInterface and ModifierInfoGroup.Instance,
 * so the game has to be up before anything else is touched. Cards gathers what the running card
 * groups show, for the tests of the stamp book and of the stamps earned.
 */
using static Verdigan.WorldMap.ModifierIds;

namespace Verdigan.Tests;

public sealed class NamingAndStampTests
{
    [Fact]
    public void A_new_run_asks_for_a_difficulty_and_then_a_name_and_begins_with_both()
    {
        using var game = HeadlessGame.Launch();
        game.Press("Play");
        game.Press("Play slot 2");
        game.Press("EASY");
        Assert.True(game.Shows("Brittle Bones") && game.Shows("Save and load"));
        game.Press("CLASSIC");
        Assert.True(!game.Shows("Brittle Bones") && game.Shows("founded again"));
        game.Press("Tutorial");
        game.Press("Option Off");
        game.Press("Continue");

        // A name of spaces alone must not start the run: no scene change may be under way after
        // Enter.
        game.Type("  ");
        game.PressKey(Key.Enter);
        Assert.False(SceneController.IsUnloadingScene);
        // Closing the screen must not lose the choices. No difficulty or tutorial option is
        // pressed the second time, yet CLASSIC and the switched-off tutorial are expected below.
        game.Press("Close");
        game.Press("Play slot 2");
        game.Press("Continue");
        game.Type("<b>Twenty</b> letters and more");
        game.Press("Continue");
        game.WaitForScene(SceneField.Cutscene);

        var info = GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO;
        // The name is cut to 20 characters and its tags count as plain text: the two tags take 7,
        // "Twenty" 6, the space 1 and "letter" 6.
        Assert.Equal((2, "<b>Twenty</b> letter", "CLASSIC", false),
            (GameSaveInterface.SAVE_SLOT_NUM, info.OutpostName, info.DifficultyMode?.ID, info.IsTutorialActive));
    }

    /// <summary>
    /// A lost CLASSIC run goes straight to the name, so with steps at 1 the loop presses nothing.
    /// After HARDCORE one Continue passes the difficulty screen as it stands, which leaves NORMAL
    /// chosen.
    /// </summary>
    [Theory]
    [InlineData("CLASSIC", 1, "CLASSIC")]
    [InlineData("HARDCORE", 2, "NORMAL")]
    public void Starting_over_after_a_defeat_asks_for_a_difficulty_only_when_the_run_is_lost(string lost, int steps, string next)
    {
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo("Doomed", false, lost, 0, null));
        game.LoseTheOutpost();
        game.Press("Restart");
        game.Press("Confirm");
        for (var step = 1; step < steps; step++)
            game.Press("Continue");
        game.Type("Phoenix");
        game.Press("Continue");
        // Waiting for the new name makes sure that the difficulty is read from the new run and not
        // from the lost one.
        game.WaitUntil(() => GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName == "Phoenix");

        Assert.Equal(next, GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.DifficultyMode?.ID);
    }

    /// <summary>
    /// The expected modifiers start with the disadvantage. In the first row both advantages are
    /// pressed in turn, and the second takes the place of the first.
    /// </summary>
    [Theory]
    [InlineData(HeavySnow, new[] { MoreDeer, BiggerFarms }, new[] { HeavySnow, BiggerFarms })]
    [InlineData(HeavySnow, new string[0], new[] { HeavySnow })]
    [InlineData(null, new string[0], new string[0])]
    public void A_site_is_founded_with_its_disadvantage_and_the_last_advantage_pressed_if_any_is_on_offer(
        string? disadvantage, string[] offered, string[] expected)
    {
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo("Home", false, "EASY", 0, null));
        List<OutpostCreationInfo> founded = [];
        Stamps.PromptAtSite(disadvantage, offered, founded.Add);
        game.Step();
        game.Type("Onwards");
        // Enter comes before any advantage is chosen, so it must not found the site; otherwise the
        // founding would lack the chosen modifier.
        if (offered.Length > 0)
            game.PressKey(Key.Enter);
        foreach (var id in offered)
            game.Press(id, within: MenuIds.OutpostNaming);
        game.Press("Continue");

        var info = Assert.Single(founded);
        Assert.Equal(("Onwards", "EASY", 2), (info.OutpostName, info.DifficultyMode?.ID, info.IndexInMapColumn));
        Assert.Equal(expected, info.ChosenModifiers.Select(modifier => modifier.ID));
    }

    [Fact]
    public void Advantages_found_after_the_naming_screen_opened_appear_on_it_and_one_must_still_be_chosen()
    {
        using var game = HeadlessGame.InNewOutpost(new OutpostCreationInfo("Home", false, "EASY", 0, null));
        List<OutpostCreationInfo> founded = [];
        // Null means that the offer is not known yet, which holds the founding back. An empty
        // array, as in the test above, means that there is nothing to choose, and founding goes
        // ahead.
        var site = Stamps.PromptAtSite(HeavySnow, offered: null, founded.Add);
        game.Step();
        game.Type("Onwards");
        game.Press("Continue");
        Assert.Empty(founded);
        Assert.True(game.Shows("still looking over the site"));

        site.Offer([MoreDeer, BiggerFarms]);
        game.Step();
        Assert.False(game.Shows("still looking over the site"));
        game.Press("Continue");
        Assert.Empty(founded);
        game.Press(BiggerFarms, within: MenuIds.OutpostNaming);
        game.Press("Continue");

        Assert.Equal([HeavySnow, BiggerFarms], Assert.Single(founded).ChosenModifiers.Select(modifier => modifier.ID));
    }

    /// <summary>
    /// With room for one card, the four presses select MoreDeer, refuse NoWinter, put MoreDeer back
    /// and then select NoWinter. ToList makes the presses happen once and in order, before the
    /// comparison.
    /// </summary>
    [Fact]
    public void A_full_selection_takes_no_more_until_a_card_is_put_back()
    {
        using var game = HeadlessGame.InNewOutpost();
        var group = Stage.Instantiate(ModifierCardGroup.Create(new()).Anchored(Anchors.Centre), SceneMainCanvas.Instance);
        group.ModifiersToSelect = 1;
        group.Display([Stamps.Modifier(MoreDeer), Stamps.Modifier(NoWinter)]);
        game.Step();

        Assert.Equal([MoreDeer, MoreDeer, "", NoWinter], new[] { MoreDeer, NoWinter, MoreDeer, NoWinter }.Select(id =>
        {
            game.Press(id);
            return string.Concat(group.SelectedModifierCards.Select(card => card.Object.Name));
        }).ToList());
    }

    [Fact]
    public void The_stamp_book_puts_the_strongest_discoveries_first_and_keeps_the_rest_secret()
    {
        using var game = HeadlessGame.Launch();
        Stamps.Award([MoreDeer, BiggerFarms, HeavySnow]);
        Stamps.Award([NoWinter], "CLASSIC");
        // The later award at EASY must not replace the CLASSIC seal, which is the only watermark
        // expected in the book.
        Stamps.Award([NoWinter], "EASY");
        game.Press("Stamp book");

        var cards = Cards();
        // TakeWhile stops at the first hidden card, so this also proves that the four discoveries
        // lead the page and that cards[4] is a secret one.
        Assert.Equal([NoWinter, HeavySnow, BiggerFarms, MoreDeer],
            cards.TakeWhile(card => !card.IsHidden).Select(card => card.Object.Name));
        Assert.Equal("difficulties/classic",
            Assert.Single(cards, card => card.DifficultyWatermark.IsRunning).DifficultyWatermark.Shown?.Address);
        // The elements are evaluated from left to right, so the text is looked for while the mouse
        // rests on the hidden card.
        Assert.Equal([true, false, false], [Hover(cards[0]), Hover(cards[4]), game.Shows("Winter never comes.")]);

        game.Press("Next page");
        game.Press("Next page");
        Assert.True(game.Shows("3/3") && Cards().Count == 5);
        game.Press("Continue");
        game.Press("Stamp book");
        Assert.True(game.Shows("1/3"));

        bool Hover(ModifierCard card)
        {
            game.MoveMouse(game.Locate(card));
            game.Wait(0.3f);
            return ModifierInfoGroup.Instance.BottomCard.IsRunning;
        }
    }

    [Fact]
    public void A_stamp_earned_at_a_higher_difficulty_changes_its_seal_before_the_players_eyes()
    {
        using var game = HeadlessGame.InNewOutpost(Almanac.Modified(MoreDeer, LazyCitizens));
        Stamps.Award([MoreDeer], "EASY");
        GameController.Instance.Prestige();
        game.WaitUntil(() => game.Shows("Stamps earned"));

        // The seals are read as soon as the heading shows, while MoreDeer still has its EASY seal
        // and LazyCitizens has none. A later reading could miss the change.
        Assert.Equal(["", "difficulties/easy"], Seals());
        game.Wait(1.5f);
        Assert.Equal(["difficulties/normal", "difficulties/normal"], Seals());

        static string[] Seals() => [.. Cards().Select(card => card.DifficultyWatermark.Shown?.Address ?? "")];
    }

    /// <summary>
    /// Groups that are not running are passed over, so cards on screens that are not shown do not
    /// count.
    /// </summary>
    private static List<ModifierCard> Cards() =>
        [.. Stage.FindAll<ModifierCardGroup>().Where(group => group.IsRunning).SelectMany(group => group.ModifierCards)];
}
