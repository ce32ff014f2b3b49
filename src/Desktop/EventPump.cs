/*
 * Empties SDL's event queue once a frame and passes what it holds to Devices.Feed, or to the game
 * loop and the window for closing and resizing. Pump takes the events and Handle sorts them by
 * type, with KeyNames turning buttons into the engine's keys; other kinds of event are dropped.
 * Application.Run pumps before it updates, so the updates of a frame see the input that came
 * before it.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Verdigan.Desktop;

/// <summary>Hands the system's events to the engine's devices.</summary>
internal sealed unsafe class EventPump
{
    private readonly Window window;

    public EventPump(Window window)
    {
        this.window = window;

        // The engine has its own idea of how a mouse stands in for a finger.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private static void SetKey(Key? key, bool down)
    {
        // Null stands for a mouse or gamepad button that the engine has no name for, and is
        // ignored.
        if (key is { } known)
            Devices.Feed.SetKey(known, down);
    }

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                // The window's close button, which the game may ask about first.
                GameLoop.AskToClose();
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                window.KeepMinimumSize();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                Devices.Feed.LoseFocus();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Devices.Feed.MoveMouse(FromWindow(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The place is set before the button, so that a click counts where it was made
                // even if no motion was reported first.
                Devices.Feed.MoveMouse(FromWindow(e.button.x, e.button.y));
                SetKey(KeyNames.Of(e.button.Button), e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Devices.Feed.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                SetKey(KeyNames.Of(e.key), e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Devices.Feed.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_FINGER_DOWN:
                Devices.Feed.PressFinger((long)e.tfinger.fingerID, FromTouchScreen(e.tfinger));
                break;
            case SDL_EVENT_FINGER_MOTION:
                Devices.Feed.MoveFinger((long)e.tfinger.fingerID, FromTouchScreen(e.tfinger));
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Devices.Feed.LiftFinger((long)e.tfinger.fingerID,
                    FromTouchScreen(e.tfinger), e.Type == SDL_EVENT_FINGER_CANCELED);
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends a gamepad's buttons and axes only once it is opened.
                SDL_OpenGamepad(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                SetKey(KeyNames.Of(e.gbutton.Button), e.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when (PadAxis)e.gaxis.axis is var axis && Enum.IsDefined(axis):
                // Full travel, 32767, becomes 1. SDL counts a stick's Y downwards, so it is
                // negated: a stick pushed halfway up, at about -16384, gives about 0.5.
                Devices.Feed.SetAxis(
                    axis, e.gaxis.value / (float)short.MaxValue * (axis is PadAxis.LeftY or PadAxis.RightY ? -1 : 1));
                break;
        }
    }

    /// <summary>
    /// SDL measures from the top in window units, the engine from the bottom in pixels: at a
    /// density of 2 in a window 1440 pixels high, a y of 100 becomes 1240.
    /// </summary>
    private Vector2 FromWindow(float x, float y) => new(x * window.PixelDensity, window.PixelSize.Y - y * window.PixelDensity);

    /// <summary>
    /// A finger's place comes as a share of the window from 0 to 1, so it needs no density: a y of
    /// 0.25 in 720 pixels becomes 540.
    /// </summary>
    private Vector2 FromTouchScreen(SDL_TouchFingerEvent finger) => new Vector2(finger.x, 1 - finger.y) * window.PixelSize;
}
