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

    /// <summary>
    /// If the save fails the player chooses between staying, with nothing lost, and leaving without it. Saving is promised
    /// only where it is to be made and can be.
    /// </summary>
    public static void PromptSaveAndReturnToMenu()
    {
        Confirm([Texts.AskReturnToMenu, WhatLeavingSaves], () =>
        {
            if (GameSaveInterface.Current is { } saves)
                saves.SaveAndLeave(ReturnToMenuWithoutSaving);
            else
                ReturnToMenuWithoutSaving();
        });
    }

    /// <summary>What the question before leaving says of saving: no promise where the saves have failed or cannot be written.</summary>
    private static string WhatLeavingSaves => GameSaveInterface.Current switch
    {
        { LastSaveFailed: true } => Texts.SaveWillBeTriedAgain,
        not null when SaveDatabaseManager.Database.IsReadOnly => Texts.SavesCannotBeWrittenYet,
        _ => Texts.ProgressWillBeSaved,
    };

    public static void ReturnToMenuWithoutSaving() => SceneController.Instance.ReturnToMainMenu();

    /// <summary>Names what is given up: where restarting begins a new run, that is every outpost the run has completed.</summary>
    public static void Restart()
    {
        var completed = GameSaveInterface.CurrentSaveSlot.PrestigeLevel;
        var question = GameSaveInterface.SystemMode == GameSaveInterface.SaveSystemMode.None && completed > 0
            ? LocalisationManager.RetrievePluralisedString(Texts.AskRestartRun, completed)
            : LocalisationManager.RetrieveString(Texts.AskRestart);
        Ask($"{question} {LocalisationManager.RetrieveString(Texts.CannotBeUndone)}", SceneController.Instance.RestartOutpost);
    }

    /// <summary>Asks a question made of several sentences, in place of the menu that it is asked from.</summary>
    public static void Confirm(string[] sentenceLIDs, Action onConfirm) =>
        Ask(string.Join(' ', sentenceLIDs.Select(key => LocalisationManager.RetrieveString(key))), onConfirm);

    private static void Ask(string question, Action onConfirm) =>
        MenuLink.TriggerMenuEvent(
            MenuIds.Popup, MenuLinkBehaviour.NestedMenu, new Popup.PopupMenuContextData_TwoButtons(question, null, onConfirm),
            MenuPanel.ParentMenuBehaviour.HideParent);

    private static void OpenSaveMenu(SaveMenu.SaveMenuViewType view) =>
        MenuLink.TriggerMenuEvent(MenuIds.Save, MenuLinkBehaviour.NestedMenu, new SaveMenu.SaveMenuContextData(view));
}
