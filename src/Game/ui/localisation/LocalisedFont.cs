namespace Verdigan.UI;

/// <summary>Keeps the text on its object in the font of the current language.</summary>
public sealed class LocalisedFont : Component
{
    public bool AutoChangeFontWhenLocaleChanges { get; init; } = true;

    private Text? TextComponent => field ??= Object.Find<Text>();

    public void StartListeningForLocaleChanges()
    {
        if (AutoChangeFontWhenLocaleChanges)
            LocalisationManager.ListenForLocaleChange(UpdateFont);
    }

    public void StopListeningForLocaleChanges() => LocalisationManager.StopListeningForLocaleChange(UpdateFont);

    public void UpdateFont()
    {
        if (LocalisationManager.CurrentLocaleInfo is { } info)
            TextComponent?.Font = info.FontAsset;
    }

    /// <summary>Pins the text to one language's font, as a list of languages would want.</summary>
    public void UpdateFontWithOverridingLocale(string overridingLocaleCode)
    {
        StopListeningForLocaleChanges();
        if (LocalisationManager.TryGetLocaleInfo(overridingLocaleCode, out var info))
            TextComponent?.Font = info.FontAsset;
    }

    protected override void OnCreated()
    {
        if (TextComponent is null)
            Enabled = false;
        else
            StartListeningForLocaleChanges();
    }

    protected override void OnDestroyed() => StopListeningForLocaleChanges();
}
