/*
 * Fills one shared message window from the context of the menu at the head of the stack. Create
 * builds the panel with all three buttons; from then on, each activation and each turn as head
 * calls ShowHeadContext, which sets the message and width through Show and the buttons through
 * SetUp. A press sends the event that closes the popup, if its context asks for that, and then
 * runs the caller's action.
 */
namespace Verdigan.UI;

/// <summary>
/// The message with one, two or three buttons that asks for confirmations and gives notices, as its context describes.
/// </summary>
public sealed partial class Popup : Component
{
    private const float DefaultMenuWidth = 300;

    public required MenuFrame Frame { private get; init; }
    public required Text MessageText { get; init; }
    public required TouchButton Button1 { get; init; }
    public required TouchButton Button2 { get; init; }
    public required TouchButton Button3 { get; init; }

    public static Popup Create()
    {
        // A press beside the popup asks to close it alone and runs none of the buttons' actions,
        // so a caller may get no answer.
        var panel = new MenuPanel
        {
            MenuID = MenuIds.Popup,
            ParentMenuBehaviourWhenActive = MenuPanel.ParentMenuBehaviour.ShowParent,
            PressOffMenuBehaviourWhenActive = MenuPanel.PressOffMenuBehaviour.ReturnToParentMenu,
            PauseGameWhenInMenuPath = true,
        };
        return Ui.Menu(panel, titleKey: null, DefaultMenuWidth,
                Ui.Scroll(Ui.Column(gap: 0, Ui.Paragraph(style: Theme.Lead).Aligned(Anchors.Centre).Bind(out var message))
                    .Padded(Theme.Gap), hasGutter: false),
                Ui.Row(Theme.Gap,
                    Ui.Button(null).Named("First answer").Grow().Bind(out var first),
                    Ui.Button(null).Named("Second answer").Grow().Bind(out var second),
                    Ui.Button(null).Named("Third answer").Grow().Bind(out var third)))
            .WithoutHeader()
            .Bind(out var frame)
            .Add(new Popup { Frame = frame, MessageText = message, Button1 = first, Button2 = second, Button3 = third });
    }

    // A popup over a popup shares this panel, so the one beneath is shown again each time that it becomes the head.
    protected override void OnCreated() => Object.Get<MenuPanel>().OnBecameMenuPathHead += ShowHeadContext;

    /// <summary>
    /// MenuIndex changes the stack before it shows any panel, so the head's context is already the
    /// new one here. On opening, the head event then fills the popup again with the same content.
    /// </summary>
    protected override void OnActivated() => ShowHeadContext();

    private void ShowHeadContext()
    {
        // There is no default case: a null context, or one that belongs to another kind of menu at
        // the head, leaves the last content standing.
        switch (MenuLink.CastContextDataNoFail<MenuLink.MenuLinkContextData>())
        {
            case PopupMenuContextData_OneButton notice:
                Show(notice.Message, notice.MenuWidthOverride, buttons: 1);
                SetUp(Button1, notice.ButtonMessage, notice.ButtonColour, notice.ButtonAction, notice.CloseAutomatically);
                break;
            case PopupMenuContextData_TwoButtons question:
                Show(question.Message, question.MenuWidthOverride, buttons: 2);
                SetUp(Button1, question.Button1Message, question.Button1Colour, question.Button1Action,
                    question.CloseAutomatically);
                SetUp(Button2, question.Button2Message, question.Button2Colour, question.Button2Action,
                    question.CloseAutomatically);
                break;
            case PopupMenuContextData_ThreeButtons question:
                Show(question.Message, question.MenuWidthOverride, buttons: 3);
                foreach (var (button, answer) in new[] { Button1, Button2, Button3 }
                             .Zip([question.Answer1, question.Answer2, question.Answer3]))
                    SetUp(button, answer.Message, answer.Colour, answer.Action, closeAutomatically: true);
                break;
        }
    }

    private static void SetUp(TouchButton button, string text, ColourInScheme colour, Action? action, bool closeAutomatically)
    {
        button.SetButtonText(text);
        button.SetColour(colour);
        // The same buttons serve every context, so the former listener has to go, or an old answer
        // would run as well.
        button.SetExclusiveOnPressListener(() =>
        {
            // Closing comes first because the action may open another popup: sent afterwards, this
            // request would match the new head's id and close that one instead. It brings strength
            // 0, so a lock strength of 1 keeps the popup open, and the action runs all the same.
            if (closeAutomatically)
                MenuLink.TriggerMenuEvent(MenuIds.Popup, MenuLinkBehaviour.NestedMenu);
            // Closing may just have set this button up for a popup beneath, but the captured
            // action is still that of the answer pressed.
            action?.Invoke();
        });
    }

    private void Show(string message, float? width, int buttons)
    {
        MessageText.Value = message;
        Frame.Window.Wide(width ?? DefaultMenuWidth);
        // Both are set each time, as the last context may have left them otherwise: for 2 buttons
        // the second shows and the third hides.
        Button2.Object.SetActive(buttons > 1);
        Button3.Object.SetActive(buttons > 2);
    }
}
