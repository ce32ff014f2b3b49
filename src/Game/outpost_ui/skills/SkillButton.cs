/*
 * Draws one skill as a button in the tree and opens its details when pressed. Create assembles the
 * box, the icon and the tick, then attaches the component and its press handler. Each redraw asks
 * SkillSystemManager for the skill's state and colours the button, and the track leading to it, to
 * match.
 */
namespace Verdigan.OutpostUI;

/// <summary>One skill in the tree: bright once attained, and with a lit icon and track while it can be bought.</summary>
public sealed class SkillButton(SkillInfoMenu.SkillInfoMenuContextData place, SkillTrackComponent? track) : SkillSystemView
{
    public const float Size = 44;

    public Skill Skill => place.Skill;

    public required Box ButtonFill { get; init; }
    public required Image Icon { get; init; }
    public required Box AttainedMark { private get; init; }

    /// <param name="track">The track that leads to the button; the first of a branch has none.</param>
    public static SkillButton Create(SkillInfoMenu.SkillInfoMenuContextData place, SkillTrackComponent? track)
    {
        var fill = new Box { CornerRadius = Theme.PanelRadius, OutlineWidth = 1.5f, Bevel = 3 }.Named(place.Skill.UID);
        fill.Sized(Size).Holding(
            Ui.Icon(place.Skill.Icon, 28).Anchored(Anchors.Centre, 0, 1).Bind(out var icon),
            HoverGlow.Create(Theme.PanelRadius),
            Ui.Swatch(Theme.Edge, radius: 7).Sized(14).Anchored(Anchors.BottomRight, 4, -3).Bind(out var mark)
                .Holding(Ui.Icon(Icons.Tick, 10).Tinted(Theme.Good).Anchored(Anchors.Centre)));

        var button = fill.Add(new SkillButton(place, track) { ButtonFill = fill, Icon = icon, AttainedMark = mark });
        // Added after the component, since the press handler is a method of that component.
        fill.Add(new TouchButton()).OnPressed(button.PressButton);
        return button;
    }

    /// <summary>
    /// Passes on the same context the button was made with, so the details show this skill and its
    /// branch.
    /// </summary>
    public void PressButton() => MenuLink.TriggerMenuEvent(MenuIds.SkillInfo, MenuLinkBehaviour.NestedMenu, place);

    public void UpdateSkillButton()
    {
        var (skills, group) = (SkillSystemManager.Instance, place.BranchConfig);
        var isAttained = skills.SkillAttained(Skill);
        // An attained skill counts as lit too, so its icon and track stay bright after the
        // purchase.
        var isLit = isAttained || skills.CanAttain(Skill);
        ButtonFill.Colour = ColourScheme.Get(group.ButtonColour, isAttained ? ColourVariation.MAIN : ColourVariation.BLOCKED);
        // The coloured outline marks only a skill that can be bought now. Attained gives a main
        // fill and plain edge, buyable a blocked fill and coloured edge, and anything else a
        // blocked fill and plain edge.
        ButtonFill.Outline = isLit && !isAttained ? ColourScheme.Get(group.TrackColour) : Theme.Edge;
        Icon.Colour = ColourScheme.Get(group.IconColour, isLit ? ColourVariation.MAIN : ColourVariation.BLOCKED);
        AttainedMark.ShownIf(isAttained);
        if (isLit)
            track?.Activate();
        else
            track?.Deactivate();
    }

    protected override void Redraw() => UpdateSkillButton();
}
