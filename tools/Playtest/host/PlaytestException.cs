namespace Verdigan.Playtest;

/// <summary>The game did not do, or did not offer, what a player would have needed.</summary>
public sealed class PlaytestException(string message) : Exception(message);
