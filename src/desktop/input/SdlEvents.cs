/*
 * Carries input both ways between SDL and the engine once per pump. It first passes on what the
 * game wants of the system, text input and a screen that stays awake, then drains SDL's queue in
 * order into InputQueue and Application. Mouse positions are converted to the engine's pixels, and
 * keys to its own set, on the way. Minimising pauses the application and an event handled here
 * resumes it, so pumping has to go on during a pause.
 */
using Orvelind.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Orvelind.Desktop;

/// <summary>Turns the window's events into the engine's input and application events.</summary>
public sealed unsafe class SdlEvents(SDL_Window* window)
{
    /// <summary>
    /// The last request passed on to SDL. It starts as true because SDL keeps the screen saver off
    /// by default, so a game that wants the same causes no call.
    /// </summary>
    private bool keepsScreenAwake = true;

    /// <summary>Handles everything that has happened since the last frame.</summary>
    public void Pump()
    {
        FollowRequests();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void FollowRequests()
    {
        // Only on demand: while it is on, some systems show an input method or an on-screen keyboard.
        var wantsText = TextEntry.Active is not null;
        // Compared with SDL's own state, not a remembered one, so a start that failed is tried
        // again at the next pump.
        if (wantsText != SDL_TextInputActive(window))
            _ = wantsText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        if (keepsScreenAwake != Application.KeepScreenAwake)
        {
            keepsScreenAwake = Application.KeepScreenAwake;
            _ = keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    /// <summary>
    /// Events of other kinds, and the other mouse buttons, fall through and are dropped.
    /// </summary>
    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.Move(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Press(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Release(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN:
                KeyDown(e.key);
                break;
            case SDL_EVENT_KEY_UP when ToKey(e.key.key) is not Key.None and var key:
                InputQueue.Release(key);
                break;
            // Text comes apart from the key events: while a text is being entered, typing W gives
            // both a press of Key.W and the letter.
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Maximising counts as coming back, since a minimised window may return that way
            // without being restored first.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                Application.SetPaused(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_LOW_MEMORY:
                Application.ReportLowMemory();
                break;
            // SDL sends both when the last window is closed, so Quit may be called twice for one
            // click.
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Application.Quit();
                break;
        }
    }

    /// <summary>
    /// The order of the branches matters: a paste or a line break is typed as text and never
    /// reaches the engine as a key press.
    /// </summary>
    private static void KeyDown(SDL_KeyboardEvent e)
    {
        // Either Ctrl key, or the Command key on a Mac. It matters for V alone; Ctrl+S still
        // presses Key.S.
        var isShortcut = (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        var key = ToKey(e.key);
        if (isShortcut && e.key == SDL_Keycode.SDLK_V && TextEntry.Active is not null)
            InputQueue.Type(Application.Shell.Clipboard);
        // In a text of several lines Shift+Return breaks the line, and Return alone finishes it.
        else if (
            key == Key.Return
            && (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0
            && TextEntry.Active is { Multiline: true }
        )
            InputQueue.Type("\n");
        // Only erasing repeats: a held Escape must not walk back through every screen.
        else if (key != Key.None && (!e.repeat || key == Key.Backspace))
            InputQueue.Press(key);
    }

    /// <summary>
    /// SDL measures in window units from the top left, the engine in pixels from the bottom left.
    /// In a window 960 high with a density of 2, the point (100, 60) becomes (100, 900) and then
    /// (200, 1800). The height is in window units, so the flip has to come before the scaling.
    /// </summary>
    private Vector2 ToScreen(float x, float y)
    {
        int width,
            height;
        SDL_GetWindowSize(window, &width, &height);
        return new Vector2(x, height - y) * SDL_GetWindowPixelDensity(window);
    }

    /// <summary>
    /// Key codes follow the keyboard's layout, not the place of the key. Codes that are not listed
    /// become Key.None, which the callers drop, so digits reach the game only as text.
    /// </summary>
    private static Key ToKey(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_UP => Key.UpArrow,
            SDL_Keycode.SDLK_DOWN => Key.DownArrow,
            SDL_Keycode.SDLK_LEFT => Key.LeftArrow,
            SDL_Keycode.SDLK_RIGHT => Key.RightArrow,
            SDL_Keycode.SDLK_W => Key.W,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_S => Key.S,
            SDL_Keycode.SDLK_D => Key.D,
            SDL_Keycode.SDLK_L => Key.L,
            SDL_Keycode.SDLK_U => Key.U,
            SDL_Keycode.SDLK_GRAVE => Key.BackQuote,
            SDL_Keycode.SDLK_F1 => Key.F1,
            _ => Key.None,
        };
}
