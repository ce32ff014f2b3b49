namespace Verdigan.OutpostUI;

/// <summary>The prompts that lead to saving, loading, restarting and leaving.</summary>
public static class SaveAndLoadTools
{
    public static bool AllowsManualSaves => GameSaveInterface.SystemMode == GameSaveInterface.SaveSystemMode.FullSaveSystem;

    /// <summary>Names how far back a restart would take this run.</summary>
    public static string RestartLID =>
        GameSaveInterface.SystemMode == GameSaveInterface.SaveSystemMode.None ? Texts.StartNewRun
        : GameSaveInterface.CurrentSaveSlot.PrestigeLevel > 0 ? Texts.AbandonOutpost
        : Texts.RestartOutpost;

    public static void PromptSave() => OpenSaveMenu(SaveMenu.SaveMenuViewType.Save);

    public static void PromptLoad() => OpenSaveMenu(SaveMenu.SaveMenuViewType.Load);

    /// <summary>If the save fails the player chooses between staying, with nothing lost, and leaving without it.</summary>
    public static void PromptSaveAndReturnToMenu() => Confirm([Texts.AskReturnToMenu, Texts.ProgressWillBeSaved], () =>
    {
        if (GameSaveInterface.Current is { } saves)
            saves.SaveAndLeave(ReturnToMenuWithoutSaving);
        else
            ReturnToMenuWithoutSaving();
    });

    public static void ReturnToMenuWithoutSaving() => SceneController.Instance.ReturnToMainMenu();

    public static void Restart() => Confirm([Texts.AskRestart, Texts.CannotBeUndone], SceneController.Instance.RestartOutpost);

    /// <summary>Asks a question made of several sentences, in place of the menu that it is asked from.</summary>
    public static void Confirm(string[] sentenceLIDs, Action onConfirm)
    {
        var question = string.Join(' ', sentenceLIDs.Select(key => LocalisationManager.RetrieveString(key)));
        MenuLink.TriggerMenuEvent(
            MenuIds.Popup, MenuLinkBehaviour.NestedMenu, new Popup.PopupMenuContextData_TwoButtons(question, null, onConfirm),
            MenuPanel.ParentMenuBehaviour.HideParent);
    }

    private static void OpenSaveMenu(SaveMenu.SaveMenuViewType view) =>
        MenuLink.TriggerMenuEvent(MenuIds.Save, MenuLinkBehaviour.NestedMenu, new SaveMenu.SaveMenuContextData(view));
}
