/*
 * Drains SDL's event queue into the engine's input feed. Pump first settles where text is being
 * typed, then takes events until none is left and hands each to Handle, which turns window
 * positions into screen positions and SDL's keys into the engine's through KeyMap. Between calls
 * it remembers which two fingers are down and, in the typing spot, which caret the system was last
 * told of.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>Hands the window's events to the engine, and tells the system where text is being typed.</summary>
internal sealed unsafe class EventPump(GameWindow window, IHost host)
{
    private readonly TypingSpot typing = new();
    private SDL_FingerID? firstFinger;
    private SDL_FingerID? secondFinger;

    public void Pump()
    {
        FollowCaret();
        SDL_Event received;
        while (SDL_PollEvent(&received))
            Handle(received, Input.Feed);
    }

    private void Handle(in SDL_Event received, InputFeed feed)
    {
        switch (received.Type)
        {
            case SDL_EVENT_QUIT:
                host.Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_SHOWN:
                window.Invalidate();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                feed.MoveMouse(window.WindowToScreen(new Vector2(received.motion.x, received.motion.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when received.button.Button == SDLButton.SDL_BUTTON_LEFT:
                HandleButton(received.button, feed);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                feed.TurnWheel(new Vector2(received.wheel.x, received.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(received.tfinger, feed);
                break;
            case SDL_EVENT_KEY_DOWN when KeyMap.KeyOf(received.key.key) is not Key.None and var key:
                feed.PressKey(key, KeyMap.ModifiersOf(received.key.mod));
                break;
            case SDL_EVENT_KEY_UP:
                feed.ReleaseKey(KeyMap.KeyOf(received.key.key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                feed.Type(received.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                feed.Compose(received.edit.GetText() ?? "");
                break;
        }
    }

    private void HandleButton(SDL_MouseButtonEvent button, InputFeed feed)
    {
        var point = window.WindowToScreen(new Vector2(button.x, button.y));
        // Moved first, so that the press or release falls where the button event happened. A press
        // on the bars around the screen is dropped, but a release is passed on from anywhere, so
        // that a drag may end out there.
        feed.MoveMouse(point);
        if (!button.down)
            feed.ReleaseMouse();
        else if (Screen.Rect.Contains(point))
            feed.PressMouse();
    }

    /// <summary>The system reports the first finger as the mouse too, so only the second is passed on.</summary>
    private void HandleFinger(SDL_TouchFingerEvent finger, InputFeed feed)
    {
        var isDown = finger.type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION;
        // The first test keeps the second finger second after the first has lifted. With finger 5
        // and then 7 down, 5 is first and 7 second; once 5 lifts, a motion of 7 still goes to the
        // branch below. A third finger matches neither branch while both are held.
        if (finger.fingerID != secondFinger && finger.fingerID == (firstFinger ?? finger.fingerID))
        {
            firstFinger = isDown ? finger.fingerID : null;
        }
        else if (finger.fingerID == (secondFinger ?? finger.fingerID))
        {
            secondFinger = isDown ? finger.fingerID : null;
            // SDL gives a finger's position as a share of the window, from 0 to 1, so 0.5 in a
            // window 800 wide becomes 400 before it is turned into a screen position.
            var point = new Vector2(finger.x * window.Size.Width, finger.y * window.Size.Height);
            feed.SetSecondFinger(isDown ? window.WindowToScreen(point) : null);
        }
    }

    private void FollowCaret()
    {
        var change = typing.Follow(Input.TypingArea, window.Size);
        var caret = change.Caret;
        switch (change.Kind)
        {
            case TypingKind.Begin:
                // Told before typing starts, so that a composing window has the caret's place from
                // the outset.
                SDL_SetTextInputArea(window.Handle, &caret, 0);
                SDL_StartTextInput(window.Handle);
                break;
            case TypingKind.Move:
                SDL_SetTextInputArea(window.Handle, &caret, 0);
                break;
            case TypingKind.End:
                SDL_StopTextInput(window.Handle);
                break;
        }
    }
}
