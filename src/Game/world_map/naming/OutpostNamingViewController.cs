/*
 * Asks for a name and gives it to whoever has registered for it. Callers add a listener,
 * activation fades the panel in, and confirming calls the listeners, forgets them and fades the
 * panel out. A listener thus serves for one confirmed name and must be added again for the next.
 */
namespace Verdigan.WorldMap;

/// <summary>A bare field and button that fade in, ask for one name and fade away.</summary>
public sealed class OutpostNamingViewController(TextField inputField, TouchButton confirmButton, PanelGroup fade)
    : Singleton<OutpostNamingViewController>
{
    public const int MIN_NAME_LENGTH = 1;
    public const int MAX_NAME_LENGTH = OutpostNamingMenu.MaxNameLength;

    private const float FadeInSeconds = 1;
    private const float FadeOutSeconds = 0.7f;

    private event Action<string>? OnTextGivenEvent;

    public static OutpostNamingViewController Create() =>
        Ui.Panel().Row(Theme.Gap,
                Ui.Field(Texts.OutpostNamePlaceholder, MAX_NAME_LENGTH).Wide(240).Bind(out var field),
                Ui.Button(Texts.Confirm, ColourInScheme.GREEN_BUTTON).Bind(out var confirm))
            .Padded(Theme.Margin).Add(new PanelGroup()).Bind(out var fade)
            .Add(new OutpostNamingViewController(field, confirm, fade));

    public void AddOnTextGivenListener(Action<string> listener) => OnTextGivenEvent += listener;

    /// <summary>
    /// Both bounds are inclusive and the text is counted as typed, spaces included.
    /// </summary>
    public void OnTextChange() =>
        confirmButton.SetInteractable(inputField.Value.Length is >= MIN_NAME_LENGTH and <= MAX_NAME_LENGTH, this);

    public void OnConfirmPressed()
    {
        // Switched off before the listeners run, so the press that gave the name leaves the button
        // off as the panel fades.
        confirmButton.SetInteractable(false, this);
        OnTextGivenEvent?.Invoke(inputField.Value);
        // Cleared after the call, so a listener added from within a callback is dropped as well.
        OnTextGivenEvent = null;
        Fade(Curve.Smooth((0, 1), (FadeOutSeconds, 0)));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        inputField.OnValueChanged += _ => OnTextChange();
        confirmButton.SetExclusiveOnPressListener(OnConfirmPressed);
    }

    protected override void OnActivated()
    {
        // The field may still hold text from an earlier showing, so the button is set by what is
        // there now.
        OnTextChange();
        Fade(Curve.Smooth((0, 0), (FadeInSeconds, 1)));
    }

    /// <summary>
    /// The fade ignores the time scale and so also runs while the game is paused.
    /// </summary>
    private void Fade(Curve opacity) => StartRoutine(AnimationTools.OpacityFade(fade, opacity, ignoreTimeScale: true));
}
