/*
 * Turns presses of the three buttons into a speed request held with GameController under this
 * component as owner. OnSpeed2 and OnSpeed3 make the request and OnSpeed1 releases it, each noting
 * the earlier request first. The colours and whether the buttons respond come from the game's
 * state through UpdateSelection, while UpdateButtonState goes by this component's own request. The
 * player's setting decides whether the third button acts on release or on both press and release.
 */
using static Verdigan.Core.GameController;

namespace Verdigan.OutpostUI;

/// <summary>The three speed buttons. They hold at most one speed request, and rest while anything else holds another.</summary>
public sealed class FastForwardSelector : Component
{
    /// <summary>Whether the fastest speed lasts only while its button is held.</summary>
    public enum Behaviour { Hold, Toggle }

    private const float SoundVolume = 0.25f;
    private const float UltraFastPitch = 1.25f;

    /// <summary>
    /// Null while this component asks for nothing, which the buttons treat as normal speed.
    /// </summary>
    private GameSpeed? currentSpeedRequest;
    /// <summary>
    /// The request in force before the latest press, which tells OnSpeed3 where to return when its
    /// button is let go.
    /// </summary>
    private GameSpeed? previousSpeedRequest;
    private Behaviour behaviour;

    public required IReadOnlyDictionary<GameSpeed, TouchButton> Buttons { get; init; }

    private static GameController Game => GameController.Instance;

    public static FastForwardSelector Create() =>
        Ui.Row(gap: 3,
                Button(Icons.Play).Named("Normal speed").Bind(out var normal),
                Button(Icons.Fast).Named("Fast").Bind(out var fast),
                Button(Icons.Fastest).Named("Ultra-fast").Bind(out var ultraFast))
            .Add(new FastForwardSelector
            {
                Buttons = new Dictionary<GameSpeed, TouchButton>
                {
                    [GameSpeed.NORMAL] = normal, [GameSpeed.FAST] = fast, [GameSpeed.ULTRA_FAST] = ultraFast,
                },
            });

    /// <summary>
    /// Normal speed is the absence of a request, so this releases the one held and makes no new
    /// one.
    /// </summary>
    public void OnSpeed1()
    {
        previousSpeedRequest = currentSpeedRequest;
        Game.ReleaseSpeedChangeRequest(this);
        currentSpeedRequest = null;
        UpdateButtonState();
    }

    public void OnSpeed2()
    {
        previousSpeedRequest = currentSpeedRequest;
        // Sounds only on speeding up: coming from no request it plays, but coming down from
        // ULTRA_FAST it stays silent. A null previous request also passes this test.
        if (Request(GameSpeed.FAST) && previousSpeedRequest is not >= GameSpeed.FAST)
            PlaySound(pitch: 1);
        UpdateButtonState();
    }

    /// <summary>When the button is to be held, this runs as it goes down and again as it comes up.</summary>
    public void OnSpeed3()
    {
        // A call while ULTRA_FAST is already requested is the button coming up. If FAST was on
        // before, the press stored FAST as previous, so the release goes back to it; otherwise it
        // goes back to normal.
        if (behaviour == Behaviour.Hold && currentSpeedRequest == GameSpeed.ULTRA_FAST)
        {
            if (previousSpeedRequest == GameSpeed.FAST)
                OnSpeed2();
            else
                OnSpeed1();
            return;
        }

        previousSpeedRequest = currentSpeedRequest;
        if (Request(GameSpeed.ULTRA_FAST))
            PlaySound(UltraFastPitch);
        UpdateButtonState();
    }

    protected override void OnCreated()
    {
        Buttons[GameSpeed.NORMAL].SetExclusiveOnPressListener(OnSpeed1);
        Buttons[GameSpeed.FAST].SetExclusiveOnPressListener(OnSpeed2);
        Buttons[GameSpeed.ULTRA_FAST].SetExclusiveOnPressListener(OnSpeed3);
    }

    protected override void OnActivated()
    {
        OnGameSpeedChange += UpdateSelection;
        GameUserSettings.AddOnValueChangeListener(GameUserSettings.Setting.FastForward, InitialiseBehaviour);
        InitialiseBehaviour();
        UpdateSelection();
    }

    protected override void OnDeactivated()
    {
        OnGameSpeedChange -= UpdateSelection;
        GameUserSettings.RemoveOnValueChangeListener(GameUserSettings.Setting.FastForward, InitialiseBehaviour);
    }

    private static TouchButton Button(Sprite icon) => Ui.IconButton(icon, size: 30);

    private static void PlaySound(float pitch) =>
        AudioManager.Instance.PlayGlobalSound(AudioManager.Instance.SOUNDS.SFX.FAST_FORWARD, AudioManager.MixerGroup.SFX,
            volume: SoundVolume, pitch: pitch, varyPitch: false, unscaled: true, pausable: false);

    /// <summary>
    /// Also runs on each activation. It ends by dropping any request, so a speed begun under one
    /// behaviour does not carry over into the other, where a release would mean something
    /// different.
    /// </summary>
    private void InitialiseBehaviour()
    {
        behaviour = GameUserSettings.FastForwardBehaviour;
        Buttons[GameSpeed.ULTRA_FAST].Behaviour =
            behaviour == Behaviour.Hold ? TouchButton.BehaviourType.ImmediateAndRelease : TouchButton.BehaviourType.OnRelease;
        OnSpeed1();
    }

    /// <summary>
    /// Stores the speed of the request that GameController hands back, and returns whether the
    /// game's speed changed, which the callers use to decide on the sound.
    /// </summary>
    private bool Request(GameSpeed speed)
    {
        currentSpeedRequest = Game.RequestSpeedChange(speed, this, out var hasSpeedChanged).Speed;
        return hasSpeedChanged;
    }

    /// <summary>The chosen speed's button has nothing left to do, unless it is being held and must hear its release.</summary>
    private void UpdateButtonState()
    {
        foreach (var (speed, button) in Buttons)
        {
            // No request counts as NORMAL, so at rest the first button is the one disabled.
            button.Enabled = speed != (currentSpeedRequest ?? GameSpeed.NORMAL)
                || button.Behaviour == TouchButton.BehaviourType.ImmediateAndRelease;
        }
    }

    /// <summary>
    /// Gold marks the speed the game runs at, which may come from another holder's request and so
    /// differ from currentSpeedRequest. While such a request exists, none of the three buttons can
    /// be used.
    /// </summary>
    private void UpdateSelection()
    {
        UpdateButtonState();
        var allowControl = !Game.HasAnyOtherRequest(this);
        foreach (var (speed, button) in Buttons)
        {
            button.SetInteractable(allowControl, this);
            button.SetColour(speed == Game.CurrentSpeed ? ColourInScheme.GOLDEN_BUTTON : ColourInScheme.STONE);
        }
    }
}
