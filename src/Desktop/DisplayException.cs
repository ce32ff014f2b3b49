namespace Verdigan.Desktop;

/// <summary>This machine cannot show the game.</summary>
public sealed class DisplayException(string message) : Exception(message);
