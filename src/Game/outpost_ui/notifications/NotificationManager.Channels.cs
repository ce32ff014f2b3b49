/*
 * Gathers bursts of like events into one line per channel. AddPooledNotification starts a record
 * for the channel, adds to the one there or puts a new one in its place, and
 * ActivateNotificationPool turns the channel's record into a visible line. The record is looked up
 * when the line is made, not when it is scheduled, so events that arrive in between are counted.
 */
using static Verdigan.OutpostUI.NotificationManager.NotificationChannel;
using static Verdigan.OutpostUI.NotificationManager.NotificationChannelBehaviour;

namespace Verdigan.OutpostUI;

public sealed partial class NotificationManager
{
    /// <summary>Real seconds in which a pooling channel counts further events on the line that it is showing.</summary>
    public const float NOTIFICATION_DYNAMIC_LIFETIME = 4;

    /// <summary>
    /// A Pool entry is dropped by a timer once its window is over. A Replace entry gets no such
    /// timer and stays after its line has faded, until a later burst takes its place.
    /// </summary>
    private readonly Dictionary<NotificationChannel, PooledNotificationRecord> notificationPools = [];

    /// <summary>The events that come in bursts, and are counted on one line.</summary>
    public enum NotificationChannel
    {
        CitizensWentHungry,
        CitizensDiedOfStarvation,
        CitizensDiedToLightning,
        CitizensEmigrated,
        CitizensBorn,
        ToolsLost,
        CitizensDiedOfHeatStroke,
    }

    /// <summary>Whether a later burst adds to the channel's line or takes its place.</summary>
    public enum NotificationChannelBehaviour { Pool, Replace }

    public sealed record NotificationChannelConfig(
        NotificationChannelBehaviour Behaviour, Func<int, string> NotificationTextConstructor);

    public sealed class PooledNotificationRecord(int amount)
    {
        /// <summary>
        /// Runs from the creation of the record, which for a delayed line is before the line
        /// appears.
        /// </summary>
        private readonly float timeBegan = Time.RealNow;

        public Notification? Notification { get; set; }
        public int PooledAmount { get; set; } = amount;
        public float SecondsSinceBegan => Time.RealNow - timeBegan;

        /// <summary>
        /// A line that is fading out no longer counts as active, so its text is left alone.
        /// </summary>
        [MemberNotNullWhen(true, nameof(Notification))]
        public bool NotificationIsActive => Notification is { IsDestroyed: false, CurrentState: not Notification.State.Ending };
    }

    /// <summary>
    /// Each channel needs an entry, because the lookups use the indexer and would throw for one
    /// without. The texts are functions, so the wording is fetched when a line is made or updated.
    /// </summary>
    public static IReadOnlyDictionary<NotificationChannel, NotificationChannelConfig> NotificationChannelConfigs { get; } =
        new Dictionary<NotificationChannel, NotificationChannelConfig>
        {
            [CitizensWentHungry] = new(Replace, Plural(Texts.WentHungryNotice)),
            [CitizensDiedOfStarvation] = new(Replace, Plural(Texts.StarvedNotice)),
            [CitizensDiedToLightning] = new(Pool, OneOrMany(Texts.OneStruckByLightningNotice, Texts.ManyStruckByLightningNotice)),
            [CitizensEmigrated] = new(Pool, Plural(Texts.EmigratedNotice)),
            [CitizensBorn] = new(Replace, OneOrMany(Texts.OneBornNotice, Texts.ManyBornNotice)),
            [ToolsLost] = new(Pool, amount => $"{LocalisationManager.RetrieveString(Texts.ToolsLostNotice)}: {amount}"),
            [CitizensDiedOfHeatStroke] = new(Replace, Plural(Texts.HeatStrokeNotice)),
        };

    public static string ConstructTextForNotificationInChannel(NotificationChannel channel, int amount) =>
        NotificationChannelConfigs[channel].NotificationTextConstructor(amount);

    public void AddPooledNotification(NotificationChannel channel, int amount)
    {
        if (!IsChannelActive(channel, out var record))
        {
            SetChannelPoolRecord(channel, new PooledNotificationRecord(amount));
            ActivateNotificationPool(channel);
        }
        else if (NotificationChannelConfigs[channel].Behaviour == Replace
            && record is { SecondsSinceBegan: >= NOTIFICATION_DELAY, Notification: { } old })
        {
            // The old line may have faded out already; its state is then Ending and the call does
            // nothing. The new record is stored before the wait, so a further burst during it
            // finds a record without a line and falls to the last branch: 3 and then 2 give one
            // line of 5.
            old.EndLifetimeAndFadeOut();
            SetChannelPoolRecord(channel, new PooledNotificationRecord(amount));
            StartRoutine(After(NOTIFICATION_DELAY, () => ActivateNotificationPool(channel)));
        }
        else
        {
            record.PooledAmount += amount;
            if (record.NotificationIsActive)
                record.Notification.UpdateText(ConstructTextForNotificationInChannel(channel, record.PooledAmount));
        }
    }

    public bool IsChannelActive(NotificationChannel channel, [NotNullWhen(true)] out PooledNotificationRecord? record) =>
        notificationPools.TryGetValue(channel, out record);

    public void SetChannelPoolRecord(NotificationChannel channel, PooledNotificationRecord? record)
    {
        if (record is null)
            notificationPools.Remove(channel);
        else
            notificationPools[channel] = record;
    }

    public void ActivateNotificationPool(NotificationChannel channel)
    {
        if (!IsChannelActive(channel, out var record))
        {
            Log.Error("Tried to release notification pool that doesn't exist");
            return;
        }

        record.Notification = CreateNotification(ConstructTextForNotificationInChannel(channel, record.PooledAmount));
        // The window runs from the making of the line and is not extended by further events: with
        // 4 seconds, an event after 3 joins the line and one after 5 starts a new one. Replace
        // needs no timer, as AddPooledNotification goes by the record's age.
        if (NotificationChannelConfigs[channel].Behaviour == Pool)
            StartRoutine(After(NOTIFICATION_DYNAMIC_LIFETIME, () => SetChannelPoolRecord(channel, null)));
    }

    private static Func<int, string> Plural(string key) => amount => LocalisationManager.RetrievePluralisedString(key, amount);

    /// <summary>
    /// Only exactly 1 takes the first text; 0 would take the second.
    /// </summary>
    private static Func<int, string> OneOrMany(string one, string many) =>
        amount => LocalisationManager.RetrieveString(amount == 1 ? one : many, $"{amount}");

    private static Routine After(float realSeconds, Action action)
    {
        yield return Wait.RealSeconds(realSeconds);
        action();
    }
}
