/*
 * Offers two independent conversions that keep no state: one formats a number by the kind of
 * quantity it is, the other describes how long ago a stored time was. Units and phrases are looked
 * up through LocalisationManager, so those words follow the chosen language while digits and
 * separators follow the culture.
 */
namespace Verdigan.UI;

/// <summary>Turns numbers and save times into display text, in the system's culture whatever language is shown.</summary>
public static class DisplayStats
{
    public enum DisplayFormat { VALUE, PERCENTAGE, SECONDS, SPEED, ROTATION_SPEED, MEAT, WHEAT, MATERIAL_RESOURCE }

    public static string ConvertFloatToDisplayFormat(float val, DisplayFormat displayFormat, bool removeUnit = false)
    {
        // The kinds scale and round differently: a percentage of 0.125 gives 12.5%, a speed of
        // 1.25 gives 12.5, and a rotation of 90 degrees a second gives 15 turns a minute. Seconds
        // are cut, so 2.9 gives 2; wheat rounds down, but material rounds up, so 2.1 gives 3.
        return displayFormat switch
        {
            DisplayFormat.VALUE => $"{val:#,0.#}",
            DisplayFormat.PERCENTAGE => removeUnit ? $"{val:0.#%}"[..^1] : $"{val:0.#%}",
            DisplayFormat.SECONDS => removeUnit ? $"{(int)val}" : $"{(int)val}s",
            DisplayFormat.SPEED => $"{val * 10:0.#}{Unit(Texts.SpeedUnit)}",
            DisplayFormat.ROTATION_SPEED => $"{val * 60 / 360:0.#}{Unit(Texts.RotationSpeedUnit)}",
            DisplayFormat.MEAT => $"{Math.Round((double)val, 1):#,0.#}",
            // Wheat alone goes ungrouped.
            DisplayFormat.WHEAT => $"{(int)MathF.Floor(val)}",
            DisplayFormat.MATERIAL_RESOURCE => $"{(int)MathF.Ceiling(val):#,0.#}",
            _ => throw new ArgumentOutOfRangeException(nameof(displayFormat), displayFormat, null),
        };

        string Unit(string key) => removeUnit ? "" : LocalisationManager.RetrieveString(key);
    }

    public static string ConvertUtcBinaryToTimeAgo(long utcBinary)
    {
        // FromBinary restores the kind stored with the value; one stored without a kind would be
        // taken as local time here.
        var then = DateTime.FromBinary(utcBinary).ToUniversalTime();
        var now = Time.UtcNow;
        var minutes = (now - then).TotalMinutes;
        // A time in the future gives negative minutes and also lands here.
        if (minutes < 1)
            return LocalisationManager.RetrieveString(Texts.JustNow);
        // Rounded up, so 1.2 minutes reads as 2 and 59.5 as 60.
        if (minutes < 60)
            return LocalisationManager.RetrievePluralisedString(Texts.MinutesAgo, (int)Math.Ceiling(minutes));

        // "Today" and "yesterday" go by the UTC calendar, although the time shown is local.
        var local = then.ToLocalTime();
        var day = (now.Date - then.Date).Days switch
        {
            0 => LocalisationManager.RetrieveString(Texts.Today),
            1 => LocalisationManager.RetrieveString(Texts.Yesterday),
            _ => $"{local:dd-MM-yyyy}",
        };
        // The quoted colon stays a colon in cultures that separate times differently.
        return LocalisationManager.RetrieveString(Texts.DayAndTime, day, $"{local:H':'mm}");
    }
}
