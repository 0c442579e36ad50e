using SDL;
using static SDL.SDL_SystemCursor;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>Shows a hand over what can be clicked, and a beam over text fields.</summary>
/// <remarks>
/// Each shape is made once and kept: the pointer passes over buttons all through a drag, and making a system cursor reads
/// the cursor theme from the disk.
/// </remarks>
internal sealed unsafe class MouseCursor
{
    private readonly Dictionary<SDL_SystemCursor, nint> made = [];
    private SDL_SystemCursor shape = SDL_SYSTEM_CURSOR_DEFAULT;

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

        shape = wanted;
        if (!made.TryGetValue(wanted, out var cursor))
            made[wanted] = cursor = (nint)SDL_CreateSystemCursor(wanted);
        SDL_SetCursor((SDL_Cursor*)cursor);
    }
}
