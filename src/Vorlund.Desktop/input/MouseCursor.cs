using SDL;
using static SDL.SDL_SystemCursor;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>Shows a hand over what can be clicked, and a beam over text fields.</summary>
internal sealed unsafe class MouseCursor
{
    private SDL_SystemCursor shape = SDL_SYSTEM_CURSOR_DEFAULT;
    private SDL_Cursor* cursor;

    public void Update()
    {
        var wanted = EventSystem.Current?.Hovered?.GetComponentInParent<Control>() switch
        {
            TextField { IsInteractable: true } => SDL_SYSTEM_CURSOR_TEXT,
            { IsInteractable: true, Feedback: true } => SDL_SYSTEM_CURSOR_POINTER,
            _ => SDL_SYSTEM_CURSOR_DEFAULT,
        };
        if (wanted == shape)
            return;

        var previous = cursor;
        shape = wanted;
        cursor = SDL_CreateSystemCursor(wanted);
        SDL_SetCursor(cursor);
        SDL_DestroyCursor(previous);
    }
}
