/*
 * Holds the live notifications in a list, newest at index 0, and turns a line's index into its
 * height on the screen. AddNotification starts a routine that waits briefly, then creates the
 * line, inserts it and trims the list to the configured maximum; the notice of a saved game takes
 * the same path. List order alone decides the layout, so code that changes the list must see that
 * UpdateNotificationPosition runs afterwards.
 */
namespace Verdigan.OutpostUI;

/// <summary>The short lines of news at the top of the screen, newest first. They come and go in real time.</summary>
public sealed partial class NotificationManager : Singleton<NotificationManager>
{
    public const float NOTIFICATION_DELAY = 0.1f;
    public const float NOTIFICATION_TOTAL_LIFETIME = 6;

    private readonly NotificationsConfig config = NotificationsConfig.Asset;
    private readonly List<Notification> notifications = [];

    public IReadOnlyList<Notification> Notifications => notifications;

    public void AddNotification(string text) => StartRoutine(WaitToNotify(text));

    public Routine WaitToNotify(string text)
    {
        yield return Wait.RealSeconds(NOTIFICATION_DELAY);
        CreateNotification(text);
    }

    public Notification CreateNotification(string text)
    {
        var notification = Stage.Instantiate(Notification.Create(), this);
        notification.Initialise(text, NOTIFICATION_TOTAL_LIFETIME);
        AppendNotification(notification);
        return notification;
    }

    public void AppendNotification(Notification notification)
    {
        notifications.Insert(0, notification);
        // Set at once rather than lerped, so the new line starts in its slot while the older ones
        // glide down.
        notification.SetYPos(CalculateYPos(0, notification.Height));
        // One line comes in per call, so dropping one restores the limit: with a maximum of 3, the
        // fourth arrival pushes out the line at index 3.
        if (notifications.Count > config.MaxNotificationsShown)
        {
            notifications[^1].EndLifetimeAndFadeOut();
            // False because the call below lays out the remaining lines anyway.
            RemoveNotification(notifications[^1], updateNotificationPositions: false);
        }

        UpdateNotificationPosition();
    }

    public void RemoveNotification(Notification notification, bool updateNotificationPositions)
    {
        notifications.Remove(notification);
        if (updateNotificationPositions)
            UpdateNotificationPosition();
    }

    public void UpdateNotificationPosition()
    {
        foreach (var (index, notification) in notifications.Index())
            notification.LerpToYPos(CalculateYPos(index, notification.Height));
    }

    /// <summary>
    /// Negative, so higher indexes lie further down. With a top spacing of 10 and a height of 20,
    /// index 2 gives -(2 * 20 + 10) = -50.
    /// </summary>
    public float CalculateYPos(int orderPosition, float spacing) => -(orderPosition * spacing + config.TopSpacing);

    protected override void OnFirstFrame() => GameSaveInterface.Current?.OnSaveGame += OnSaveGame;

    private void OnSaveGame(bool quitting)
    {
        if (!quitting)
            AddNotification(LocalisationManager.RetrieveString(Texts.GameSavedNotice));
    }
}
