/*
 * Places an effect beside the citizen, under the same parent, so the figure does not go when the
 * citizen's own object is destroyed. Each method reads the resident's whereabouts and bed at the
 * moment of the call, so it has to run before they are cleared.
 */
namespace Verdigan.Citizens;

/// <summary>Leaves a figure behind to act out a citizen's death, emigration or change of job.</summary>
public static class DepartureEffects
{
    private const float LightningThrowDegrees = 60;

    public static void ShowDeath(ResidentBehaviour resident, LethalEventInfo cause, SpriteRenderer? body)
    {
        var effect = PlaceAt(resident, CitizenDeathEffect.Create());
        // A resident killed through a lost bed has no token by now, since OnSleepTokenInvalidated
        // clears it first; the building is then null.
        if (cause is LightningStrikeInfo strike)
            effect.Initialise(body, resident.IsOutside, strike.StrikeOrigin, LightningThrowDegrees);
        else
            effect.Initialise(body, resident.IsOutside, new(resident.IsAtHome, resident.SleepToken?.SleepBuilding));
    }

    public static void ShowEmigration(ResidentBehaviour resident) =>
        PlaceAt(resident, CitizenEmigratedEffect.Create()).Initialise(resident.IsOutside);

    public static void ShowUnassignment(ResidentBehaviour resident, SpriteRenderer body) =>
        PlaceAt(resident, CitizenUnassignEffect.Create()).Initialise(body, resident.SleepToken?.SleepPos);

    private static T PlaceAt<T>(Component citizen, T effect) where T : Component =>
        Stage.Instantiate(effect, citizen.Object.Parent, citizen.Position);
}
