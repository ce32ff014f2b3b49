namespace Verdigan.Citizens;

/// <summary>The few paces over which a citizen disappears into, or comes out of, a place of work.</summary>
public static class CitizenFades
{
    private const float Distance = 0.1f;

    public static void FadeOutTowards(this Citizen citizen, Vector2 point, float secondsDone = 0) =>
        Fade(citizen, point, reverse: false, secondsDone, null);

    public static void FadeInFrom(this Citizen citizen, Vector2 point, Action then) =>
        Fade(citizen, point, reverse: true, 0, then);

    /// <summary>Shows the citizen in full at once, whatever a fade had got to.</summary>
    public static void Reappear(this Citizen citizen)
    {
        citizen.Body.Enabled = true;
        citizen.Body.Colour = Colour.White;
    }

    private static void Fade(Citizen citizen, Vector2 point, bool reverse, float secondsDone, Action? then) =>
        AnimationTools.CitizenFadeIntoAnimation(
            citizen, citizen.Body, citizen.Position, point, 1, Distance, 0, reverse, secondsDone, then);
}
