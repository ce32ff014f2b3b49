namespace Verdigan.Environment;

/// <summary>Where bolts land when the radio tower does not draw them.</summary>
public sealed class LightningStrikeArea : Singleton<LightningStrikeArea>
{
    public RandomPointRect RandomPointRect => field ??= Object.Get<RandomPointRect>();
}
