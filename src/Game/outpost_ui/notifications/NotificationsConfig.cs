namespace Verdigan.OutpostUI;

/// <summary>Where the notifications stand and how they and the floating warnings fade. Distances are in canvas units.</summary>
public sealed class NotificationsConfig
{
    public static NotificationsConfig Asset => ConfigFiles.Notifications.Asset;

    public required float TopSpacing { get; init; }
    public required float LineHeight { get; init; }
    public required int MaxNotificationsShown { get; init; }
    public required float MoveLerpSpeed { get; init; }
    public required Curve FadeInCurve { get; init; }
    public required Curve FadeOutCurve { get; init; }
    public required Sprite DefaultWarningIcon { get; init; }
    public required Curve OpacityByOffscreenDistance { get; init; }
}
