/*
 * Pairs locale codes with fonts; a lookup takes the first entry whose code matches exactly, case
 * included, and yields false with a null setting when none does.
 */
namespace Verdigan.UI;

/// <summary>The font family of each language on offer.</summary>
public sealed class LocaleSettingsSO : ConfigAsset
{
    public sealed class LocaleSetting
    {
        public required string Locale { get; init; }
        public required Font PrimaryFontAsset { get; init; }
    }

    public required IReadOnlyList<LocaleSetting> LocaleSettings { get; init; }

    public bool TryGetLocaleSettings(string locale, [NotNullWhen(true)] out LocaleSetting? setting) =>
        (setting = LocaleSettings.FirstOrDefault(candidate => candidate.Locale == locale)) is not null;
}
