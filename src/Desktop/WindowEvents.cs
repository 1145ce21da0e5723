/*
 * Translates SDL's event queue into calls on the runtime and its input. Each Pump first brings
 * SDL's text input in line with the game's focus, then empties the queue through handle, and last
 * compares the window's minimised state with what the runtime was told. Key presses go through
 * press, which uses the focus and composition state kept here to decide whether the game sees
 * them. Positions are converted to the game's screen on the way in, and back to the window's for
 * the input method.
 */
using SDL;
using static SDL.SDL3;

namespace PellinoMagnar.Desktop;

/// <summary>Passes what happens to the window on to the game: the left mouse button is the finger.</summary>
internal sealed unsafe class WindowEvents(Runtime runtime, GameWindow window)
{
    /// <summary>
    /// The focus as followFocus last saw it. A focus that changes while events are handled is taken
    /// up by the next Pump.
    /// </summary>
    private IKeyboardTarget? m_typingInto;
    private bool m_isComposing;
    private bool m_isPaused;

    private Input Input => runtime.Input;

    public void Pump()
    {
        followFocus();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            handle(next);

        // Told only on a change: when the window is minimised the two differ, the flag flips to
        // true and is passed on, and later calls find them equal until the window is restored.
        if (m_isPaused != window.IsMinimised)
            runtime.SetPaused(m_isPaused = !m_isPaused);
    }

    /// <summary>
    /// Gives null for a key that the game has no use for. Modifiers count only for pasting: V alone
    /// gives null, with Ctrl or the GUI key it gives Paste, and Insert needs Shift.
    /// </summary>
    private static Key? keyOf(in SDL_KeyboardEvent key)
    {
        bool command = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return key.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            SDL_Keycode.SDLK_INSERT when (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
            SDL_Keycode.SDLK_Q => Key.Q,
            SDL_Keycode.SDLK_W => Key.W,
            SDL_Keycode.SDLK_T => Key.T,
            SDL_Keycode.SDLK_R => Key.R,
            _ => null,
        };
    }

    private void handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                runtime.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.SendPointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.SendPointerMove(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.SendPointerDown(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.SendPointerUp(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.SendWheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                press(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Committed text ends the composition, so the keys that follow are the game's
                // again.
                m_isComposing = false;
                Input.SendText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                string composition = e.edit.GetText() ?? "";
                // An empty composition means that it was cancelled or finished, which hands the
                // keys back as well.
                m_isComposing = composition.Length > 0;
                Input.SendComposition(composition);
                break;
        }
    }

    private void press(in SDL_KeyboardEvent pressed)
    {
        // While a syllable is being put together the keys are the input method's. A held key repeats only in a text:
        // a held Escape would close one popup after another.
        if (keyOf(pressed) is { } key && !m_isComposing && (!pressed.repeat || m_typingInto is not null))
            Input.SendKey(key);
    }

    /// <summary>
    /// Does nothing while the focus stays the same. A move straight from one field to another stops
    /// text input and starts it again, so that a half-made syllable does not carry over and block
    /// the keys of the new field.
    /// </summary>
    private void followFocus()
    {
        if (Input.Focus == m_typingInto)
            return;

        (m_typingInto, m_isComposing) = (Input.Focus, false);
        SDL_StopTextInput(window.Handle);
        if (m_typingInto is null)
            return;

        // The input method puts its list of candidates beside this rectangle.
        Rect field = runtime.Renderer.ScreenRectOf(m_typingInto.Node);
        var area = Rect.FromCorners(window.FromScreen(field.Min), window.FromScreen(field.Max));
        // SDL takes whole numbers here, so fractions are cut off: a left edge at 10.7 becomes 10.
        SDL_Rect place = new() { x = (int)area.Min.X, y = (int)area.Min.Y, w = (int)area.Width, h = (int)area.Height };
        SDL_SetTextInputArea(window.Handle, &place, 0);
        SDL_StartTextInput(window.Handle);
    }
}
