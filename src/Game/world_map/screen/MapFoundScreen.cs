/*
 * Builds a menu that pauses the game and shows a folded map before turning rays. Its sound starts
 * when the menu is activated, and the handle is kept so that deactivation can fade out whatever is
 * still playing.
 */
namespace Verdigan.WorldMap;

/// <summary>Announces the road map that turns up under the last of the rubble.</summary>
public sealed class MapFoundScreen : Component
{
    private const float RayDegreesPerSecond = 9;

    private AudioManager.CurrentSound? sound;

    public required SceneObject Rays { private get; init; }

    public static MapFoundScreen Create() =>
        Ui.Menu(new MenuPanel { MenuID = MenuIds.MapFound, PauseGameWhenInMenuPath = true }, titleKey: null, width: 400,
                Ui.Well().Clipped().Tall(170).Holding(
                    Ui.Icon(Sprite.Load("map/rays"), 420).Bind(out var rays),
                    new Image().Showing(Sprite.Load("map/folded"))),
                Ui.Label(Texts.MapFound, Theme.Title).Tinted(Theme.Accent).Aligned(Anchors.Centre),
                Ui.Paragraph(Texts.MapFoundExplanation).Aligned(Anchors.Centre),
                Ui.Button(Texts.Continue, ColourInScheme.GREEN_BUTTON).Closing())
            .WithoutHeader()
            .Add(new MapFoundScreen { Rays = rays.Object });

    protected override void OnActivated() => sound = MapConfigSO.Asset.Sounds.MapFound.Play();

    /// <summary>
    /// The angle comes from real time because the menu pauses the game; at 9 degrees a second a
    /// full turn takes 40 seconds.
    /// </summary>
    protected override void OnFrame() => Rays.Turned(Time.RealNow * RayDegreesPerSecond);

    protected override void OnDeactivated()
    {
        // A sound that has run out needs no fade, and the fade is unscaled so that it does not
        // depend on the game's time scale.
        if (sound is { SoundHasFinished: false })
            AudioManager.Current?.FadeOutSound(sound, AudioManager.FADE_OUT_TIME, unscaled: true);
    }
}
