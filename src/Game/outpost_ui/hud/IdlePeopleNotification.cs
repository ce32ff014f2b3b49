/*
 * Polls the count of unassigned citizens after each frame and touches the badge only when it has
 * changed. The component sits on the outer node, not on the badge it hides, so it can bring the
 * badge back.
 */
namespace Verdigan.OutpostUI;

/// <summary>A badge that counts the citizens without a job, for as long as there are any.</summary>
public sealed class IdlePeopleNotification : Component
{
    /// <summary>
    /// No count equals -1, so the first check writes the badge's state even when the count is 0.
    /// </summary>
    private int shownCount = -1;

    public required SceneObject NotificationGroup { get; init; }
    public required Text Label { get; init; }

    public static IdlePeopleNotification Create() =>
        Ui.Node("Idle people").Sized(40, 48).Holding(
                Ui.Panel().Stretched().Bind(out var badge).Holding(
                    Ui.Number(Theme.Title).Tinted(Theme.Accent).Sized(34, 26).Anchored(Anchors.Top, 0, -3).Bind(out var count),
                    Ui.Label(Texts.Idle, Theme.Caption).Anchored(Anchors.Bottom, 0, 6)))
            .Add(new IdlePeopleNotification { NotificationGroup = badge.Object, Label = count });

    protected override void OnAfterFrame()
    {
        var count = CitizenManager.Instance.GetUnassignedCitizenCount();
        if (count == shownCount)
            return;

        shownCount = count;
        NotificationGroup.SetActive(count > 0);
        Label.Value = $"{count}";
    }
}
