/*
 * Opens and closes menus in a new outpost through tabs, the backdrop, Esc and direct requests, and
 * checks the path that MenuIndex holds. That path joins menu ids with slashes from the outermost
 * to the innermost, and is empty when nothing is open. Ask nests a popup on whatever path is open,
 * so tests open the menus beneath it first.
 */
namespace Verdigan.Tests;

public sealed class MenuStackTests : IDisposable
{
    /// <summary>
    /// No menu may cover this point, or clicks here would not land on the backdrop.
    /// </summary>
    private static readonly Vector2 BesideMenus = new(20, 360);

    private readonly HeadlessGame game = HeadlessGame.InNewOutpost();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tab_opens_its_menu_and_closes_it_again_and_a_nested_menu_hides_its_parent()
    {
        game.Press("T_Job tab");
        game.Press("Hunter");
        Assert.Equal("T_Job/T_JobInfo", MenuIndex.CurrentMenuPath);
        Assert.False(game.Shows("Scavenger"));

        game.Press("Back");
        Assert.True(game.Shows("Scavenger"));

        // The tab closes its menu even from the nested page, not just when its own page shows.
        game.Press("T_Job tab");
        Assert.False(MenuIndex.IsMenuOpen);
    }

    [Fact]
    public void A_click_on_the_backdrop_closes_the_whole_path_and_never_reaches_the_world()
    {
        var presses = 0;
        // The button spans 18 by 18 world units around the origin with a high priority, so a click
        // that slipped past the backdrop would raise presses. The second click proves that it can
        // be reached.
        Stage.Instantiate(Ui.WorldButton(new Rect(-9, -9, 18, 18), priority: 99).OnPressed(() => presses++));
        game.Press("T_Job tab");
        game.Press("Hunter");

        game.Click(BesideMenus);
        Assert.Equal((false, 0), (MenuIndex.IsMenuOpen, presses));

        game.Click(BesideMenus);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_popup_pauses_the_game_and_closes_itself_before_it_runs_the_answer()
    {
        string? pathWhenAnswered = null;
        game.Press("T_Job tab");
        // The answer records the path at the moment it runs. Were the popup still open then, the
        // path would be longer than the job menu's id.
        Ask(new Popup.PopupMenuContextData_TwoButtons("Sure?", null, () => pathWhenAnswered = MenuIndex.CurrentMenuPath));
        Assert.True(GameController.Instance.IsGamePaused);

        game.Press("Confirm");

        Assert.Equal(MenuIds.Job, pathWhenAnswered);
        Assert.False(GameController.Instance.IsGamePaused);
    }

    [Fact]
    public void A_popup_covers_the_screen_menu_that_shows_beneath_it()
    {
        game.Press("Pause");
        Ask(new Popup.PopupMenuContextData_OneButton("Look.", null));

        Assert.DoesNotContain(VisibleScreen.Find("Main menu"), VisibleScreen.IsWithinReach);
        Assert.False(game.Shows("Confirm"));
    }

    [Fact]
    public void A_locked_notice_outlasts_the_backdrop_esc_and_any_weaker_request()
    {
        // The lock has strength 1, so requests that bring no strength leave the path alone.
        // Closing works once the call removes that same strength.
        MenuLink.TriggerMenuEvent(MenuIds.Popup, MenuLinkBehaviour.AbsolutePath,
            new Popup.PopupMenuContextData_OneButton("Stuck.", null), overridingLockStrength: 1);

        game.Click(BesideMenus);
        game.PressKey(Key.Escape);
        MenuLink.TriggerMenuEvent(MenuIds.Job, MenuLinkBehaviour.AbsolutePath);
        Assert.Equal(MenuIds.Popup, MenuIndex.CurrentMenuPath);

        MenuLink.CloseCurrentMenuPath(removeLockStrength: 1);
        Assert.False(MenuIndex.IsMenuOpen);
    }

    [Fact]
    public void A_path_with_an_unknown_menu_in_it_changes_nothing()
    {
        game.Press("T_Job tab");

        // The request is refused as a whole: the open job menu stays, and no part of the new path
        // is opened.
        MenuLink.TriggerMenuEvent("S_Pause/S_Nowhere", MenuLinkBehaviour.AbsolutePath);

        Assert.Equal(MenuIds.Job, MenuIndex.CurrentMenuPath);
    }

    [Fact]
    public void Esc_steps_back_one_menu_at_a_time_and_then_pauses()
    {
        game.Press("T_Job tab");
        game.Press("Hunter");
        Ask(new Popup.PopupMenuContextData_OneButton("Look.", null));

        // Three presses peel off the popup, the job page and the job menu. With nothing left, the
        // fourth opens the pause menu and the fifth closes it.
        foreach (var path in new[] { "T_Job/T_JobInfo", MenuIds.Job, "", MenuIds.Pause, "" })
        {
            game.PressKey(Key.Escape);
            Assert.Equal(path, MenuIndex.CurrentMenuPath);
        }
    }

    [Fact]
    public void Esc_and_the_camera_keys_do_nothing_while_the_player_types_and_esc_nothing_while_the_canvas_is_blocked()
    {
        var field = Stage.Instantiate(Ui.Field().Wide(200).Anchored(Anchors.Centre), SceneMainCanvas.Instance);
        var view = MovementController.Instance.Position;
        // Pressing the field gives it the keyboard, so D must not move the camera and Esc must not
        // open the pause menu.
        game.Press(field);
        game.PressKey(Key.D, 0.2f);
        game.PressKey(Key.Escape, 0.2f);
        Assert.Equal((false, view), (MenuIndex.IsMenuOpen, MovementController.Instance.Position));

        EventController.Instance.RequestUIInteractionBlockedState(true, field);
        game.PressKey(Key.Escape);
        Assert.False(MenuIndex.IsMenuOpen);
    }

    private void Ask(MenuLink.MenuLinkContextData popup)
    {
        MenuLink.TriggerMenuEvent(MenuIds.Popup, MenuLinkBehaviour.NestedMenu, popup);
        // The wait gives the popup time to come up before a test presses its buttons.
        game.Wait(0.2f);
    }
}
