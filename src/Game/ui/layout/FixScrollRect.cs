namespace Verdigan.UI;

/// <summary>Can hold a list still while a control in it is pressed. Without that, drags reach the list by themselves.</summary>
public sealed class FixScrollRect : Component, IPressTarget
{
    public enum FixScrollRectMethod { EventPassthrough, DisableScrolling }

    public ScrollView? MainScroll { get; set; }
    public FixScrollRectMethod Method { get; init; }

    public void SetScrollRect(ScrollView scrollView) => MainScroll = scrollView;

    public void OnPointerDown(PointerEvent pointer) => AllowScrolling(false);

    public void OnPointerUp(PointerEvent pointer) => AllowScrolling(true);

    private void AllowScrolling(bool allowed)
    {
        if (Method == FixScrollRectMethod.DisableScrolling)
            MainScroll?.Enabled = allowed;
    }
}
