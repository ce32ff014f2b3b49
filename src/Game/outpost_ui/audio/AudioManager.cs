/*
 * Sets up the audio manager for a menu or the outpost, ties it to the clock and other controllers,
 * and drives its work on each frame. OnActivated connects the volume settings, and OnFirstFrame
 * runs InitialiseInScene at once or when the clock has loaded. If there is a clock, StartScoring
 * then subscribes to game events and starts the ambience and distant sounds. After that OnFrame
 * runs the music checks, whose order matters, and clears away ended sounds.
 */
namespace Verdigan.OutpostUI;

/// <summary>Owns every sound of the running scene, and scores the outpost with ambience and music.</summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    public enum MixerGroup { AMBIENT, MUSIC, SFX }

    private readonly AudioConfig config = AudioConfig.Asset;

    public static event Action? OnInitialised;

    public SoundsContainer SOUNDS { get; } = ConfigFiles.Sounds.Asset;

    public bool Initialised { get; private set; }

    /// <summary>
    /// A scene without a clock, such as a menu, still has its sounds cleaned up but gets no music
    /// checks.
    /// </summary>
    private bool IsScoringOutpost => Initialised && TimeController.Current is not null;

    /// <summary>The manager alone, as every scene with sound needs it.</summary>
    public static AudioManager Create() => new SceneObject("Audio").Add(new AudioManager());

    public static AudioManager CreateForMenu() => Create().With(new LoopingSound { Cue = AudioConfig.Asset.MenuMusic });

    /// <summary>
    /// The two conditions exclude each other, so a horde night swaps the usual drone for the other
    /// one.
    /// </summary>
    public static AudioManager CreateForOutpost() => Create().With(
        Drone(AudioConfig.Asset.NightDrone, clock => clock.IsNight && !clock.IsHordeNight),
        Drone(AudioConfig.Asset.BloodMoonDrone, clock => clock.IsHordeNight));

    public void InitialiseInScene()
    {
        // Unsubscribing first keeps a later load event from starting the scoring twice. It does
        // nothing when the method was called directly.
        TimeController.OnTimeControllerLoadedEvent -= InitialiseInScene;
        if (SceneController.Current is null)
        {
            Log.Warning("[AudioManager] AudioManager could not do its job as the SceneController is not in the scene");
            return;
        }

        Initialised = true;
        if (TimeController.Current is { } clock)
            StartScoring(clock);

        // Raised after the flag is set and scoring has begun, so listeners find the manager ready.
        OnInitialised?.Invoke();
        UpdateSoundVolumes();
    }

    protected override void OnActivated()
    {
        foreach (var (setting, _) in Faders)
            GameUserSettings.AddOnValueChangeListener(setting, UpdateSoundVolumes);
        UpdateSoundVolumes();
    }

    protected override void OnFirstFrame()
    {
        // A clock that exists but has not loaded must be waited for, as StartScoring asks it
        // whether it is day.
        if (TimeController.Current is null || TimeController.IsLoaded)
            InitialiseInScene();
        else
            TimeController.OnTimeControllerLoadedEvent += InitialiseInScene;

        FadeInAllSounds();
        SceneController.OnBeginLoadingNewScene += FadeOutAllSounds;
    }

    protected override void OnFrame()
    {
        if (IsScoringOutpost)
        {
            // Retiring the old track first lets its end time count before the silence is measured.
            // Danger comes before daytime music, so combat layers begun in this frame keep a new
            // track from starting over them.
            CheckEndCurrentGameMusic();
            CheckPlayDangerMusic();
            CheckPlayNewDaytimeMusic();
            ModulateCricketVolume();
        }

        KillEndedSounds();
        ReportSkippedSounds();
    }

    /// <summary>
    /// Runs after the frame's updates so that the listener follows where the camera ended up;
    /// without a camera it sits at the origin.
    /// </summary>
    protected override void OnAfterFrame() => Mixer.ListenerPosition = Camera.Main?.Position ?? Vector2.Zero;

    protected override void OnDeactivated()
    {
        foreach (var (setting, _) in Faders)
            GameUserSettings.RemoveOnValueChangeListener(setting, UpdateSoundVolumes);
    }

    protected override void OnDestroyed()
    {
        // These events are static and outlive the scene, so a handler left behind would keep
        // calling a destroyed manager. Removing one that was never added does nothing.
        TimeController.OnTimeControllerLoadedEvent -= InitialiseInScene;
        SceneController.OnBeginLoadingNewScene -= FadeOutAllSounds;
        GameController.OnGameSpeedChange -= UpdateAudioGameSpeed;
        CitizenManager.OnAnyCitizenDied -= OnCitizenDied;
        CitizenManager.OnAnyUnassignedCitizenDied -= OnUnassignedCitizenDied;
    }

    /// <summary>
    /// LoopingSound asks the condition on its frames. IsScoringOutpost is tested first, so the
    /// clock is consulted only when there is one.
    /// </summary>
    private static LoopingSound Drone(SoundCue cue, Func<TimeController, bool> isHeard) =>
        new() { Cue = cue, FadeSeconds = 6, While = () => Instance.IsScoringOutpost && isHeard(TimeController.Instance) };

    private void StartScoring(TimeController clock)
    {
        clock.OnDayEvent += OnDay;
        clock.OnNightEvent += OnNight;
        // The clock's events report only changes, so the ambience for the present time must be
        // started by hand.
        if (clock.IsDay)
            OnDay();
        else
            OnNight();

        GameController.OnGameSpeedChange += UpdateAudioGameSpeed;
        UpdateAudioGameSpeed();
        CitizenManager.OnAnyCitizenDied += OnCitizenDied;
        CitizenManager.OnAnyUnassignedCitizenDied += OnUnassignedCitizenDied;

        StartDistantSounds();
        // The silence is counted from now, so the first daytime track comes after 120 to 300
        // seconds and not at once.
        lastGameMusicEndedTime = Time.RealNow;
        GenerateNextSilenceDuration();
    }
}
