/*
 * Plays the camp's sounds, then carries the player from the chosen location to the naming screen.
 * StartCaravanAnimation runs TravelTo, which quiets the camp, drives the caravan if a road leads
 * there, and opens the naming prompt behind a curtain. The sound handles set by
 * StartAudioIfMapScene are what TravelTo later fades or revs.
 */
using NamingContext = Verdigan.WorldMap.OutpostNamingMenu.OutpostNamingScreenContextData;

namespace Verdigan.WorldMap;

// From the camp by the roadside to the naming of the next outpost.
public sealed partial class MapScreen
{
    private const float CampFadeSeconds = 2;
    private const float CurtainPauseSeconds = 0.5f;

    private static readonly Curve CurtainFalling = Curve.Smooth((0, 0), (2, 1));
    private static readonly Curve CurtainRising = Curve.Smooth((0, 1), (1, 0));

    private AudioManager.CurrentSound? cricketsSound;
    private AudioManager.CurrentSound? campfireSound;
    private AudioManager.CurrentSound? engineSound;

    public void StartAudioIfMapScene()
    {
        if (!IsInMapScene)
            return;

        var sounds = MapConfigSO.Asset.Sounds;
        cricketsSound = sounds.Crickets.Play();
        campfireSound = sounds.Campfire.Play();
        // The engine runs only while an outpost is being left for the next; otherwise engineSound
        // stays null, which the caravan accepts.
        if (SaveDatabaseManager.IsInProcessOfPrestiging(SaveSlot))
            engineSound = sounds.Engine.Play();
    }

    public void StartCaravanAnimation(MapOutpost location) => StartRoutine(TravelTo(location));

    private static void PromptForOutpostAt(MapOutpost location) => SceneController.TryPromptForNewOutpostInfo(
        NamingContext.CurrentProcessEnum.CreatingNewOutpost,
        info => SceneController.Instance.DoNextStepTowardsEnteringOutpost(GameSaveInterface.SAVE_SLOT_NUM, info),
        new NamingContext.NewOutpostInfoStruct(NumModifiersToSelect: 1, location),
        lockStrengthOverride: 1);

    private Routine TravelTo(MapOutpost location)
    {
        MenuLink.CloseCurrentHeadMenu();
        Prompt.ShownIf(false);
        AudioManager.Instance.FadeOutSound(cricketsSound, CampFadeSeconds, unscaled: true);
        AudioManager.Instance.FadeOutSound(campfireSound, CampFadeSeconds, unscaled: true);

        // With no road from the last outpost there is nothing to drive along, so the journey goes
        // straight to the curtain.
        if (RoadFromLastOutpostTo(location) is { } road)
        {
            // Input is blocked for the drive alone and must be released with the same owner once
            // it ends.
            EventController.Instance.RequestUIInteractionBlockedState(true, this);
            yield return Wait.For(MapCaravan.Instance.SetAnimationProgress(road, engineSound));
            EventController.Instance.RequestUIInteractionBlockedState(false, this);
        }

        // Without a curtain the prompt opens at once, with no fade.
        if (BackgroundFadeBlocker2 is not { } curtain)
        {
            PromptForOutpostAt(location);
            yield break;
        }

        yield return Wait.For(AnimationTools.OpacityFade(curtain.ShownIf(true), CurtainFalling, ignoreTimeScale: true));
        // The swap happens while the curtain is fully drawn, so the player sees the naming screen
        // only as it lifts.
        BackgroundFadeBlocker?.ShownIf(true);
        PromptForOutpostAt(location);
        yield return Wait.For(AnimationTools.OpacityFade(curtain, CurtainRising, CurtainPauseSeconds, ignoreTimeScale: true));
        curtain.ShownIf(false);
    }
}
