/*
 * Builds one icon for each role that has a picture and lays them out from the left. DisplayRoles
 * replaces the whole set, and SpreadIcons works out the spacing again then, on the first frame and
 * whenever the row is resized.
 */
namespace Verdigan.OutpostUI;

/// <summary>A row of job icons, which overlap when there are too many for it.</summary>
public sealed class JobRolesDisplayGroup : CanvasComponent
{
    private const float IconSize = 28;
    private const float DefaultSpacing = Theme.Tight;
    private const float Padding = Theme.Tight;

    private readonly List<Image> icons = [];

    public IEnumerable<Sprite?> ShownIcons => icons.Select(icon => icon.Sprite);

    public static JobRolesDisplayGroup Create() =>
        Ui.Swatch(Theme.Paper.Faded(0.22f), Theme.Radius).Tall(IconSize + Padding).Add(new JobRolesDisplayGroup());

    public void DisplayRoles(IEnumerable<JobRole> jobRoles)
    {
        ClearIcons();
        foreach (var role in jobRoles.Order())
            if (ResourceAccess.JOB_ROLES_CONFIG.Asset.GetJobRoleInfo(role).MiniIcon is { } picture)
                icons.Add(Stage.Instantiate(Ui.Icon(picture, IconSize), Object));

        SpreadIcons();
    }

    public void ClearIcons()
    {
        foreach (var icon in icons)
            icon.Object.DestroyNow();
        icons.Clear();
    }

    protected override void OnFirstFrame()
    {
        Rect.OnResized += SpreadIcons;
        SpreadIcons();
    }

    private void SpreadIcons()
    {
        var free = Rect.Size.X - 2 * Padding - IconSize * icons.Count;
        // With 200 left inside the padding, ten icons of 28 are 80 too wide, so the spacing is -80
        // / 9, about -8.9, and they overlap. The Max avoids dividing by zero for a single icon.
        var spacing = MathF.Min(DefaultSpacing, free / Math.Max(icons.Count - 1, 1));
        foreach (var (index, icon) in icons.Index())
            icon.Anchored(Anchors.Left, Padding + index * (IconSize + spacing));
    }
}
