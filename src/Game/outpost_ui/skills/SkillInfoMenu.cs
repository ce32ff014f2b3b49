/*
 * Shows the skill named by the menu's context and sells it. Create builds three alternatives for
 * the bottom strip: an offer with the cost and button, a locked notice and a purchased notice.
 * OnActivated takes the context, and each redraw then reads the skill's state from
 * SkillSystemManager, rebuilds the list of changes and shows one of the three. The same context
 * type is used by SkillButton, which opens this menu.
 */
namespace Verdigan.OutpostUI;

/// <summary>One skill in detail, with the button that buys it.</summary>
public sealed class SkillInfoMenu : SkillSystemView
{
    public sealed class SkillInfoMenuContextData(
        Skill skill, SkillBranchesConfigSO.BranchGroupConfig branchConfig, int indexInBranch) : MenuLink.MenuLinkContextData
    {
        public Skill Skill => skill;
        public SkillBranchesConfigSO.BranchGroupConfig BranchConfig => branchConfig;
        /// <summary>
        /// Counts from zero; the menu adds one when it shows the level.
        /// </summary>
        public int IndexInBranch => indexInBranch;
    }

    /// <summary>
    /// Null until the menu is opened with a suitable context, and Redraw does nothing while it is.
    /// </summary>
    private SkillInfoMenuContextData? context;

    public required Text SkillNameTitleText { private get; init; }
    public required Text BranchAndLevelText { private get; init; }
    public required Text DescriptionText { private get; init; }
    public required Text SkillCostText { private get; init; }
    public required Box Emblem { private get; init; }
    public required Image Icon { private get; init; }
    public required CanvasRect SkillChangeGroup { private get; init; }
    public required CanvasRect Offer { private get; init; }
    public required CanvasRect LockedGroup { private get; init; }
    public required CanvasRect PurchasedGroup { private get; init; }
    public required TouchButton UnlockButton { get; init; }

    /// <summary>
    /// Texts, icons and colours that depend on the skill are left unset here, and Redraw supplies
    /// them.
    /// </summary>
    public static SkillInfoMenu Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.SkillInfo }, titleKey: null, width: 540,
                Ui.Row(Theme.Margin,
                        new Box { CornerRadius = Theme.Margin, OutlineWidth = 2, Bevel = 4 }.Sized(84).Bind(out var emblem)
                            .Holding(Ui.Icon(null, 56).Anchored(Anchors.Centre, 0, 2).Bind(out var icon)),
                        Ui.Column(Theme.Tight,
                            Ui.Heading(null).Bind(out var branch),
                            Ui.Paragraph().Bind(out var description)).Grow(),
                        Ui.Column(Theme.Tight).Wide(210).Bind(out var changes))
                    .Aligned(Anchors.TopLeft),
                Ui.Well().Tall(46).Row(gap: 0,
                        Ui.Row(Theme.Margin,
                                Ui.Label(Texts.SkillCost).Tinted(Theme.SoftInk),
                                SkillPointsLabel.Amount(out var cost),
                                Ui.Button(Texts.UnlockSkill, ColourInScheme.GREEN_BUTTON).Bind(out var unlock))
                            .Bind(out var offer),
                        Status(Icons.Lock, Texts.SkillLocked, Theme.SoftInk).Bind(out var locked),
                        Status(Icons.Tick, Texts.SkillPurchased, Theme.Good).Bind(out var purchased))
                    .Aligned(Anchors.Centre))
            .WithExit(MenuExit.Back)
            .WithHeader(SkillPointsLabel.Create())
            .Bind(out var frame)
            .Add(new SkillInfoMenu
            {
                SkillNameTitleText = frame.Title,
                BranchAndLevelText = branch,
                DescriptionText = description,
                SkillCostText = cost,
                Emblem = emblem,
                Icon = icon,
                SkillChangeGroup = changes,
                Offer = offer,
                LockedGroup = locked,
                PurchasedGroup = purchased,
                UnlockButton = unlock,
            });

    protected override void OnActivated()
    {
        // Taken before the subscription and the base call, so that a redraw set off by either
        // finds the new skill and not the last one.
        MenuLink.AssertContextDataIsNotNullAndOfType(this, out context);
        // The lines of changes hold values written as finished text, so a new locale needs a full
        // redraw.
        LocalisationManager.OnLocaleInitialised += Redraw;
        base.OnActivated();
    }

    protected override void OnDeactivated()
    {
        LocalisationManager.OnLocaleInitialised -= Redraw;
        base.OnDeactivated();
    }

    protected override void Redraw() => InitialiseMenuWithCurrentSkill();

    private void InitialiseMenuWithCurrentSkill()
    {
        if (context is not { Skill: var skill, BranchConfig: var group })
            return;

        var skills = SkillSystemManager.Instance;
        // Exactly one of these three is true. Missing prerequisites come first, so such a skill
        // shows as locked whatever SkillAttained would say.
        var isLocked = !skills.HasPrerequisites(skill);
        var isAttained = !isLocked && skills.SkillAttained(skill);
        var isAvailable = !isLocked && !isAttained;

        SkillNameTitleText.Localise(skill.NameId);
        DescriptionText.Localise(skill.DescriptionId);
        // The doubled braces leave a {0} for the branch's name. An index of 0 gives the pattern
        // "{0} 1", and an index of 2 gives "{0} 3".
        LocalisedTextUpdating.LocaliseWithConfiguration(BranchAndLevelText.Tinted(group.TrackColour),
            new LocalisedTextUpdating.Formatting($"{{0}} {context.IndexInBranch + 1}"), skill.BranchId);
        Icon.Tinted(group.IconColour).Sprite = skill.Icon;
        Emblem.Colour = ColourScheme.Get(group.ButtonColour, isAttained ? ColourVariation.MAIN : ColourVariation.BLOCKED);
        Emblem.Outline = isAttained ? Theme.Accent : Theme.Edge;

        // Loops over a copy because destroying a cell changes the list of children. The old lines
        // have to go before the new ones are added, or each redraw would lengthen the list.
        foreach (var cell in SkillChangeGroup.Object.Children.ToArray())
            cell.DestroyNow();
        // The difference from the present value is shown only while the skill is on offer; a
        // locked or purchased skill shows the new value alone.
        SkillChangeGroup.Holding(skill.SkillChanges.Select(change => SkillChangeCell.DisplayChange(change, isAvailable)));

        LockedGroup.ShownIf(isLocked);
        PurchasedGroup.ShownIf(isAttained);
        Offer.ShownIf(isAvailable);
        // A skill may be on offer and still not be attainable. The cost then takes the warning
        // colour and the button below is disabled, but the offer stays visible.
        SkillCostText.Tinted(skills.CanAttain(skill) ? Theme.Ink : Theme.Bad).Value = $"{SkillSystemManager.CostOf(skill)}";
        UnlockButton.SetInteractable(skills.CanAttain(skill), this);
        // Set again on every redraw, since the menu is reused for other skills. The exclusive
        // listener replaces the last one, so a press buys only the skill now shown.
        UnlockButton.SetExclusiveOnPressListener(() => skills.AttainSkill(skill, subtractSkillPoints: true, playSound: true));
    }

    /// <summary>
    /// The notice that takes the offer's place when there is nothing to buy, with its icon and text
    /// in one colour.
    /// </summary>
    private static CanvasRect Status(Sprite glyph, string key, Colour ink) =>
        Ui.Row(Theme.Gap, Ui.Icon(glyph).Tinted(ink), Ui.Label(key, Theme.Strong).Tinted(ink));
}
