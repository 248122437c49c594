/*
 * Empties SDL's event queue once a frame, before the host runs the frame. Keys, text, the pointer
 * and the wheel become input events queued in Controls, while quitting, focus and full screen act
 * on the device, host or display at once. Changes to the window's size or state also make the
 * window store them for the next start.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Ombrix.Desktop;

/// <summary>Hands the system's queued events to the game, all of them and in order, so that no short click is lost.</summary>
sealed class WindowEvents(GameWindow window, Host host)
{
    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL3.SDL_PollEvent(&next))
            Handle(next);
    }

    static void Report(Key key, bool isDown, bool isRepeat = false)
    {
        // Keys that KeyMap does not know end here.
        if (key != Key.None)
            Controls.Enqueue(isDown ? new InputEvent.Pressed(key, isRepeat) : new InputEvent.Released(key));
    }

    void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Device.Current.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                host.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                Display.IsFullScreen = e.Type == SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                window.Remember();
                break;
            case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_RESTORED:
                window.Remember();
                break;
            // This case must stand before the general key case, or the game would receive the
            // shortcut as well. Holding the keys down toggles only once, since repeats are
            // swallowed without effect. Only Display changes here; the host's loop passes it on to
            // the window after the frame.
            case SDL_EVENT_KEY_DOWN when TogglesFullScreen(e.key):
                if (!e.key.repeat)
                    Display.IsFullScreen = !Display.IsFullScreen;
                break;
            case SDL_EVENT_KEY_UP when TogglesFullScreen(e.key):
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Report(KeyMap.OfKey(e.key.key), e.key.down, e.key.repeat);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Controls.Enqueue(new InputEvent.TextTyped(e.text.GetText() ?? ""));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                // The pointer moves first, so that the game handles the click at the place where
                // it happened.
                MovePointer(e.button.x, e.button.y);
                Report(KeyMap.OfButton(e.button.Button), e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Controls.Enqueue(new InputEvent.WheelTurned(new Vector2(e.wheel.x, e.wheel.y)));
                break;
        }
    }

    // F11, or Alt with Enter, as on most desktops; the game never sees these keys.
    static bool TogglesFullScreen(SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_F11 || (key.key == SDL_Keycode.SDLK_RETURN && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    /// <summary>
    /// SDL measures from the top left in window units, the game from the bottom left in pixels.
    /// With a density of 2 and a drawing area 1440 pixels high, y = 100 becomes 1440 - 200 = 1240.
    /// </summary>
    void MovePointer(float x, float y) =>
        Controls.Enqueue(new InputEvent.PointerMoved(new Vector2(x * window.Density, window.Size.Y - y * window.Density)));
}
