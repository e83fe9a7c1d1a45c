/*
 * Passes SDL's events on to the app and carries the game's state back to the window. The game loop
 * calls Pump before a pass's frames, so that they see the fresh input, and FollowGame after them,
 * so that cursor and text input match what they left hovered and focused. Pointer, wheel, text and
 * back input is queued with Post, while focus changes and the full-screen keys act at once.
 */
using SDL;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>Turns what happens to the window into the game's input: the mouse is the touch, and Escape the back key.</summary>
sealed unsafe class WindowEvents(App app, GameWindow window)
{
    readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    bool showsHand, takesText;

    /// <summary>
    /// Once set it stays set; the loop checks it before its next pass, so the current pass still
    /// runs its frames.
    /// </summary>
    public bool WasClosed { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) Handle(next);
    }

    /// <summary>Shows a hand over what can be clicked, and takes typing only while a text field wants it.</summary>
    public void FollowGame()
    {
        // The pattern binds tighter than the !=, so this holds only when the wanted cursor differs
        // from the one shown.
        if (showsHand != Input.Hovered is (Button or Toggle) and { Interactable: true })
        {
            showsHand = !showsHand;
            SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
        }

        // Moving the focus from one field straight to another also returns here and leaves text
        // input running.
        if (takesText == Input.Focused is not null) return;

        takesText = !takesText;
        if (takesText) SDL_StartTextInput(window.Handle);
        else SDL_StopTextInput(window.Handle);
    }

    void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                WasClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                app.Post(new InputEvent.PointerMoved(OnScreen(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                app.Post(new InputEvent.PointerButton(OnScreen(e.button.x, e.button.y), e.button.down));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                app.Post(new InputEvent.Wheel(e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                app.Post(new InputEvent.Text(e.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                KeyDown(e.key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_ESCAPE:
                app.Post(new InputEvent.Back());
                break;
        }
    }

    void KeyDown(SDL_KeyboardEvent key)
    {
        var isEnter = key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER;
        if (key.key == SDL_Keycode.SDLK_F11 || isEnter && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            // A held key repeats and would flip the mode over and over; repeats of Alt+Enter still
            // end in this branch and post no newline.
            if (!key.repeat) window.IsFullScreen = !window.IsFullScreen;
        }
        else if (isEnter || key.key == SDL_Keycode.SDLK_BACKSPACE)
        {
            // SDL's text events do not bring these two keys, so they are posted as characters,
            // again for each repeat.
            app.Post(new InputEvent.Text(isEnter ? "\n" : "\b"));
        }
    }

    /// <summary>
    /// Position and window.Size are both in window units, not pixels, so they agree on dense
    /// screens too.
    /// </summary>
    Vector2 OnScreen(float x, float y) => Screen.FromWindow(new Vector2(x, y), window.Size);
}
