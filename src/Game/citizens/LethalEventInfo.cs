namespace Verdigan.Citizens;

/// <summary>The cause of a death, with the channel on which the player hears of it.</summary>
public abstract record LethalEventInfo(NotificationManager.NotificationChannel? NotificationChannel);

public sealed record StarvationInfo() : LethalEventInfo(NotificationManager.NotificationChannel.CitizensDiedOfStarvation);

public sealed record HeatStrokeInfo() : LethalEventInfo(NotificationManager.NotificationChannel.CitizensDiedOfHeatStroke);

public sealed record LightningStrikeInfo(Vector2 StrikeOrigin)
    : LethalEventInfo(NotificationManager.NotificationChannel.CitizensDiedToLightning);
