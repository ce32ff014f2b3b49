/*
 * Shows a single job, handed over as context data when the menu is opened. Activation checks the
 * context, stores the job, fills in the view and then listens for the locale event, which fills it
 * in again from the stored job. Deactivation stops the listening. Create builds the layout once
 * with empty pictures, so each fill has to set every picture again, or the last job's would
 * remain.
 */
using static Verdigan.UI.LocalisedTextUpdating;

namespace Verdigan.OutpostUI;

/// <summary>One job in detail: what it does, the tool and building it takes, and its figures.</summary>
public sealed class JobInfoMenu : Component
{
    public sealed class JobInfoMenuContextData(JobInfo jobInfo) : MenuLink.MenuLinkContextData
    {
        public JobInfo JobInfo => jobInfo;
    }

    /// <summary>
    /// Kept beyond OnActivated because the locale event passes no job to its handler.
    /// </summary>
    private JobInfo? jobInfo;

    public required Text JobTitleText { get; init; }
    public required Text DescriptionText { private get; init; }
    public required Image FullCharacterImage { private get; init; }
    public required Image MiniJobIconImage { private get; init; }
    public required Image WorldSpriteImage { private get; init; }
    public required Image ToolRequiredImage { get; init; }
    public required Image BuildingRequiredImage { get; init; }
    public required AttributeGrid JobAttributeGrid { private get; init; }

    public static JobInfoMenu Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.JobInfo }, titleKey: null, width: 520,
                Ui.Row(Theme.Wide,
                    Ui.Portrait(null, 132, out var portrait).Holding(
                        Ui.Icon(null, 28).Anchored(Anchors.BottomRight, -4, 4).Bind(out var inWorld)),
                    Ui.Paragraph().Grow().Bind(out var description)),
                Ui.Row(Theme.Gap,
                    Requirement(Texts.RequiredTool, out var tool),
                    Requirement(Texts.RequiredBuilding, out var building),
                    AttributeGrid.Create(maxColumns: 2, maxRows: 3).Grow().Bind(out var attributes)))
            .WithExit(MenuExit.Back)
            .WithHeader(Ui.Icon(null, 24).Bind(out var miniIcon))
            .Bind(out var frame)
            .Add(new JobInfoMenu
            {
                JobTitleText = frame.Title,
                DescriptionText = description,
                FullCharacterImage = portrait,
                MiniJobIconImage = miniIcon,
                WorldSpriteImage = inWorld,
                ToolRequiredImage = tool,
                BuildingRequiredImage = building,
                JobAttributeGrid = attributes,
            });

    protected override void OnActivated()
    {
        // Without a fitting context the method leaves before subscribing. The removal in
        // OnDeactivated may still run then, and taking off a handler that was never added does
        // nothing.
        if (!MenuLink.AssertContextDataIsNotNullAndOfType(this, out JobInfoMenuContextData? context))
            return;

        jobInfo = context.JobInfo;
        UpdateJobViewContents();
        LocalisationManager.OnLocaleInitialised += UpdateJobViewContents;
    }

    protected override void OnDeactivated() => LocalisationManager.OnLocaleInitialised -= UpdateJobViewContents;

    private static Box Requirement(string captionKey, out Image picture) =>
        Ui.Inset().Sized(62, 74).Holding(
            Ui.Label(captionKey, Theme.Caption).Anchored(Anchors.Top, 0, -4),
            Ui.Icon(null, 44).Anchored(Anchors.Bottom, 0, 7).Bind(out picture));

    /// <summary>
    /// An absent requirement is drawn as Icons.None in half-faded ink. The colour is set in both
    /// cases because the same image serves one job after another, and white undoes the fading.
    /// </summary>
    private static void ShowRequirement(Image image, Sprite? requirement) =>
        (image.Sprite, image.Colour) = requirement is null
            ? (Icons.None, Theme.FaintInk.Faded(0.5f))
            : (requirement, Colour.White);

    /// <summary>
    /// Null covers a job that needs no building, an id without a template and a template without an
    /// entry for the level; ShowRequirement draws them alike. ElementAtOrDefault gives null for the
    /// last, where an indexer would throw.
    /// </summary>
    private static Sprite? PictureOfBuilding(JobRolesConfigSO.JobRoleInfo role) =>
        role.RequiresBuilding != ""
        && ResourceAccess.BUILDING_TEMPLATES_ASSET.Asset.TryGetBuildingConfig(role.RequiresBuilding, out var config)
            ? config.BuildingLevels.ElementAtOrDefault(role.RequiresBuildingAtLevel)?.Sprite
            : null;

    private static void ShowStat(IconAndValueCell cell, JobInfoStat stat)
    {
        // A stat with nothing to display leaves the cell as it was.
        if (!stat.TryGetDisplayIconAndText(out var icon, out var text, out var colour))
            return;

        cell.Display(icon, text);
        cell.Caption.Localise(stat.NameLID);
        cell.ChangeIconColour(colour);
    }

    private void UpdateJobViewContents()
    {
        if (jobInfo is not { } job)
            return;

        var role = ResourceAccess.JOB_ROLES_CONFIG.Asset.GetJobRoleInfo(job.JobRole);
        JobTitleText.Localise(job.JobTitleID);
        FullCharacterImage.Sprite = role.FullCharacterImage;
        MiniJobIconImage.Sprite = role.MiniIcon;
        WorldSpriteImage.Sprite = role.WorldSprite;
        // The two descriptions form one text, with a line holding a single space between them. The
        // first takes no values; the second is filled with two that are themselves looked up by
        // id.
        LocaliseWithConfiguration(DescriptionText, new Formatting("{0}\n \n{1}"),
            (job.DescriptionID1, new StaticParams()),
            (job.DescriptionID2, new LocalisedParams(job.DescriptionValueID1, job.DescriptionValueID2)));
        ShowRequirement(ToolRequiredImage, role.RequiresTool?.Icon);
        ShowRequirement(BuildingRequiredImage, PictureOfBuilding(role));
        JobAttributeGrid.DisplayAttributes<JobInfoStat, IconAndValueCell>(job.Stats, ShowStat);
    }
}
