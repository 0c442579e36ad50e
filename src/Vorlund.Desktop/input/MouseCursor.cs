using SDL;
using static SDL.SDL_SystemCursor;
using static SDL.SDL3;

namespace Vorlund.Desktop;

/// <summary>Gives the system's pointer the shape that the game asks for (<see cref="PointerShapes"/>).</summary>
/// <remarks>
/// Each shape is made once and kept: the pointer comes over buttons and leaves them again and again, and making a system cursor reads
/// the cursor theme from the disk.
/// </remarks>
internal sealed unsafe class MouseCursor
{
    private readonly Dictionary<PointerShape, nint> made = [];
    private PointerShape shape = PointerShape.Arrow;

    public void Update()
    {
        var wanted = PointerShapes.For(shape);
        if (wanted == shape)
            return;

        shape = wanted;
        if (!made.TryGetValue(wanted, out var cursor))
            made[wanted] = cursor = (nint)SDL_CreateSystemCursor(SystemCursorOf(wanted));
        SDL_SetCursor((SDL_Cursor*)cursor);
    }

    private static SDL_SystemCursor SystemCursorOf(PointerShape shape) => shape switch
    {
        PointerShape.Hand => SDL_SYSTEM_CURSOR_POINTER,
        PointerShape.Beam => SDL_SYSTEM_CURSOR_TEXT,
        _ => SDL_SYSTEM_CURSOR_DEFAULT,
    };
}
