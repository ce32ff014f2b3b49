/*
 * Describes what a popup is to say, as objects sent along with the menu event that opens it.
 * MenuIndex keeps the object in the stack entry, and Popup.ShowHeadContext picks the number of
 * buttons by its type. Contexts are compared by reference, so a second one with the same text
 * opens on top of the first instead of closing it. Nothing in them can be set after construction,
 * so a popup that comes back to the head reads as it did before.
 */
namespace Verdigan.UI;

public sealed partial class Popup
{
    /// <summary>A notice with a single button, which reads "OK" unless it is given a text.</summary>
    public sealed class PopupMenuContextData_OneButton(
        string message,
        string buttonMessage,
        Action? buttonAction,
        bool closeAutomatically = true,
        ColourInScheme buttonColour = ColourInScheme.STONE_BUTTON,
        float? menuWidthOverride = null) : MenuLink.MenuLinkContextData
    {
        /// <summary>
        /// Looks the text up at construction, so the notice keeps the wording of that moment. Given
        /// just a message and a null action, it makes a button that closes the popup and does
        /// nothing more.
        /// </summary>
        public PopupMenuContextData_OneButton(
            string message,
            Action? buttonAction,
            bool closeAutomatically = true,
            ColourInScheme buttonColour = ColourInScheme.STONE_BUTTON,
            float? menuWidthOverride = null)
            : this(message, LocalisationManager.RetrieveString(Texts.Ok), buttonAction, closeAutomatically, buttonColour,
                menuWidthOverride)
        {
        }

        public string Message => message;
        public string ButtonMessage => buttonMessage;
        public Action? ButtonAction => buttonAction;
        public ColourInScheme ButtonColour => buttonColour;
        /// <summary>
        /// When false, a press only runs the action, which then has to close the popup itself.
        /// </summary>
        public bool CloseAutomatically => closeAutomatically;
        /// <summary>
        /// Null gives the popup's default width of 300.
        /// </summary>
        public float? MenuWidthOverride => menuWidthOverride;
    }

    /// <summary>A question with two buttons, which read "Cancel" and "Confirm" unless they are given texts.</summary>
    public sealed class PopupMenuContextData_TwoButtons(
        string message,
        string button1Message,
        string button2Message,
        Action? button1Action,
        Action? button2Action,
        bool closeAutomatically = true,
        ColourInScheme button1Colour = ColourInScheme.STONE_BUTTON,
        ColourInScheme button2Colour = ColourInScheme.RED_BUTTON,
        float? menuWidthOverride = null) : MenuLink.MenuLinkContextData
    {
        /// <summary>
        /// The order of the texts fixes that of the actions: button1Action answers "Cancel", and
        /// button2Action, red by default, answers "Confirm".
        /// </summary>
        public PopupMenuContextData_TwoButtons(
            string message,
            Action? button1Action,
            Action? button2Action,
            bool closeAutomatically = true,
            ColourInScheme button1Colour = ColourInScheme.STONE_BUTTON,
            ColourInScheme button2Colour = ColourInScheme.RED_BUTTON,
            float? menuWidthOverride = null)
            : this(message, LocalisationManager.RetrieveString(Texts.Cancel), LocalisationManager.RetrieveString(Texts.Confirm),
                button1Action, button2Action, closeAutomatically, button1Colour, button2Colour, menuWidthOverride)
        {
        }

        public string Message => message;
        public string Button1Message => button1Message;
        public Action? Button1Action => button1Action;
        public ColourInScheme Button1Colour => button1Colour;
        public string Button2Message => button2Message;
        public Action? Button2Action => button2Action;
        public ColourInScheme Button2Colour => button2Colour;
        /// <summary>
        /// One flag serves both buttons, so an answer that should leave the popup open makes the
        /// other one close it by its own action.
        /// </summary>
        public bool CloseAutomatically => closeAutomatically;
        public float? MenuWidthOverride => menuWidthOverride;
    }

    /// <summary>A question with three answers, such as staying, going all the same and trying again, from the left.</summary>
    public sealed class PopupMenuContextData_ThreeButtons(
        string message,
        (string Message, Action? Action, ColourInScheme Colour) answer1,
        (string Message, Action? Action, ColourInScheme Colour) answer2,
        (string Message, Action? Action, ColourInScheme Colour) answer3,
        float? menuWidthOverride = null) : MenuLink.MenuLinkContextData
    {
        public string Message => message;
        /// <summary>
        /// A null action makes an answer that only closes the popup. There is no flag for closing
        /// here, as Popup asks for it on all three answers.
        /// </summary>
        public (string Message, Action? Action, ColourInScheme Colour) Answer1 => answer1;
        public (string Message, Action? Action, ColourInScheme Colour) Answer2 => answer2;
        public (string Message, Action? Action, ColourInScheme Colour) Answer3 => answer3;
        public float? MenuWidthOverride => menuWidthOverride;
    }
}
